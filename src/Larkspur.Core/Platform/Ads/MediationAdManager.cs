/*
 * Offers the mediation service's videos and passes its events on to AdAdapter. LoadedAd holds a
 * record while a video is available. ShowAd keeps that record in _openedAd as well, and the
 * reward, close and failure events then act on it even if LoadedAd has been cleared meanwhile.
 */
using System.Diagnostics.CodeAnalysis;

namespace Larkspur.Core.Platform.Ads;

/// <summary>Rewarded videos from the mediation service.</summary>
public sealed class MediationAdManager : ClassSingleton<MediationAdManager>, IAdManager
{
    /// <summary>Taken when the showing is asked for: the service may report "unavailable" before "opened".</summary>
    private AdInfo? _openedAd;

    public Reactive<AdInfo?> LoadedAd { get; } = new(null);

    private static IVideoMediation Service => PlatformServices.Current.Mediation;

    public bool IsAdReady2Show(string adName, [NotNullWhen(true)] out AdInfo? data)
    {
        data = LoadedAd.Value;
        return data is not null && Service.IsVideoAvailable;
    }

    public void ShowAd(string adName)
    {
        if (!IsAdReady2Show(adName, out _openedAd))
            return;

        _openedAd.adName = adName;
        Service.ShowVideo();
        AnalyticsUtility.LogEvent(SdkEvent.WatchVideo);
        AnalyticsUtility.LogEvent(adName);
    }

    /// <summary>Always null: the service loads by itself.</summary>
    public AdInfo? LoadAd(string? adName, int times) => null;

    public void ValidateIntegration() => Service.ValidateIntegration();

    protected override void OnAwake()
    {
        Service.AvailabilityChanged += OnAvailabilityChanged;
        // The reward only reads the record, because the close that follows still needs it.
        Service.Rewarded += () => AdAdapter.Instance.OnAdReward(_openedAd);
        Service.Closed += () => AdAdapter.Instance.OnAdClosed(TakeOpenedAd());
        Service.ShowFailed += _ => AdAdapter.Instance.OnAdFailedToLoad(TakeOpenedAd() ?? LoadedAd.Value);
    }

    private void OnAvailabilityChanged(bool available)
    {
        // A new record starts with no retries counted and no callbacks carried over from the last
        // video.
        if (available)
            AdAdapter.Instance.OnAdLoaded(new AdInfo(null));
        else
            LoadedAd.Value = null;
    }

    /// <summary>
    /// Hands the record out once; a repeated close gets null, which the adapter ignores.
    /// </summary>
    private AdInfo? TakeOpenedAd() => Interlocked.Exchange(ref _openedAd, null);
}
