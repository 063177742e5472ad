using System.Diagnostics.CodeAnalysis;

namespace Larkspur.Core.Platform.Ads;

/// <summary>
/// The game's one door to rewarded videos. Services may report from any thread; the game hears it on the main one.
/// </summary>
public sealed class AdAdapter : ClassSingleton<AdAdapter>
{
    /// <summary>Real seconds before a video is asked for again.</summary>
    public const float RetryTime = 10;

    private IAdManager? _adManager;
    private IDisposable? _reload;

    public IAdManager AdManager => _adManager ??= new DummyAd();

    public bool HasSdk => _adManager is not null;

    public void Init(IAdManager target) => _adManager = target;

    public bool IsAdReady(string adName) => IsAdReady2Show(adName, out _);

    /// <summary>Finding none ready schedules a reload.</summary>
    public bool IsAdReady2Show(string adName, [NotNullWhen(true)] out AdInfo? sdkAd)
    {
        if (AdManager.IsAdReady2Show(adName, out sdkAd))
            return true;

        ReloadAd(0);
        return false;
    }

    public void ShowAd(string adName)
    {
        if (IsAdReady(adName))
            AdManager.ShowAd(adName);
    }

    /// <summary>Gives the ready video, or null, at once and after every change.</summary>
    public IDisposable Subscribe(Action<AdInfo?> onNext) => AdManager.LoadedAd.Subscribe(onNext);

    /// <summary>At most one reload is pending.</summary>
    public void ReloadAd(int times) => _reload ??= Routine.Start(ReloadLater(times));

    public void ErrorReloading(AdInfo data)
    {
        if (data.Retry())
            ReloadAd(data.retryTimes);
    }

    /// <summary>Also reports a video that could not be shown.</summary>
    public void OnAdFailedToLoad(AdInfo? data)
    {
        Dbg.Error($"OnAdFailedToLoad, data: {data}");
        if (data is null)
            return;

        data.status = AdStatus.Failed;
        data.onReward = null;
        ErrorReloading(data);
    }

    public void OnAdLoaded(AdInfo? data)
    {
        if (data is null)
            return;

        data.status = AdStatus.Loaded;
        MainThread.Post(() => AdManager.LoadedAd.Value = data);
    }

    public void OnAdReward(AdInfo? data)
    {
        if (data is not null)
            MainThread.Post(data.GiveRewardOnce);
    }

    public void OnAdClosed(AdInfo? data)
    {
        if (data is null)
            return;

        MainThread.Post(data.Close);
        AdManager.LoadAd(data.adName, 0);
    }

    protected override void OnDestroy() => _reload?.Dispose();

    private IEnumerator<Wait> ReloadLater(int times)
    {
        var due = Time.Real + RetryTime;
        while (Time.Real < due)
            yield return Wait.NextFrame;

        _reload = null;
        AdManager.LoadAd(null, times);
    }
}
