/*
 * Loads, tracks and shows videos that the game must request one at a time. Once the network is
 * initialized, LoadAd creates a video, ties its events to AdAdapter and stores its record by ad
 * unit id. The adapter publishes the record in LoadedAd when it has loaded, and calls LoadAd again
 * after a close or, while retries remain, a failure.
 */
using System.Diagnostics.CodeAnalysis;

namespace Larkspur.Core.Platform.Ads;

/// <summary>
/// Rewarded videos from the second ad network: a spare that can be installed in place of the mediation service.
/// </summary>
public sealed class NetworkAdManager : ClassSingleton<NetworkAdManager>, IAdManager
{
    private readonly Dictionary<string, AdData> _rewardedAds = new(8);

    public Reactive<AdInfo?> LoadedAd { get; } = new(null);

    private static IAdNetwork Network => PlatformServices.Current.AdNetwork;

    /// <summary>One ad unit serves every placement.</summary>
    public static string GetAdId(string? adName) => PlatformServices.Current.Settings.adUnitId;

    public AdData? FindLoadedRewardedAd(string adId) => _rewardedAds.GetValueOrDefault(adId);

    public AdInfo LoadAd(string? adName, int times) => CreateAndLoadRewardedAd(GetAdId(adName), times);

    public AdData CreateAndLoadRewardedAd(string adId, int times)
    {
        // Subscribers see no ready video from here until the new one reports that it has loaded.
        LoadedAd.Value = null;
        var ad = Network.CreateRewardedAd(adId);
        // The count travels with each attempt: a load begun at 0 that keeps failing is reloaded
        // with 1, 2 and 3, after which AdInfo.Retry refuses.
        var data = new AdData(adId, ad) { retryTimes = times };
        var adapter = AdAdapter.Instance;
        // The handlers are attached before Load, so an event raised during that call is not
        // missed.
        ad.Loaded += () => adapter.OnAdLoaded(data);
        ad.FailedToLoad += _ => adapter.OnAdFailedToLoad(data);
        ad.FailedToShow += _ => adapter.OnAdFailedToLoad(data);
        ad.RewardEarned += () => adapter.OnAdReward(data);
        ad.Closed += () => adapter.OnAdClosed(data);
        ad.Opening += () => MainThread.Post(data.Opening);
        ad.Load();
        return _rewardedAds[adId] = data;
    }

    /// <summary>Finding the video failed starts loading another.</summary>
    public bool IsAdReady2Show(string adName, [NotNullWhen(true)] out AdInfo? data)
    {
        data = null;
        if (FindLoadedRewardedAd(GetAdId(adName)) is not { IsLoading: false } ad)
            return false;

        // Passing 0 gives the replacement its full set of retries. The answer is still false this
        // time, as the new video has yet to load.
        if (ad.Failed())
            LoadAd(adName, 0);
        else if (ad.rewardedAd.IsLoaded)
            data = ad;
        return data is not null;
    }

    /// <summary>
    /// Checks only that a record exists; AdAdapter.ShowAd asks whether it is ready first.
    /// </summary>
    public void ShowAd(string adName)
    {
        if (FindLoadedRewardedAd(GetAdId(adName)) is not { } ad)
            return;

        ad.adName = adName;
        ad.rewardedAd.Show();
        AnalyticsUtility.LogEvent(SdkEvent.WatchVideo);
        AnalyticsUtility.LogEvent(adName);
    }

    protected override void OnAwake()
    {
        Network.SetTestDevices([PlatformServices.Current.Settings.testDeviceId]);
        Network.Initialize(() => LoadAd(null, 0));
    }

    /// <summary>The record of a video together with the network's own object for it.</summary>
    public sealed class AdData(string adId, IRewardedAd rewardedAd) : AdInfo(adId)
    {
        public readonly IRewardedAd rewardedAd = rewardedAd;

        public bool Failed()
        {
            if (IsFailed)
                return true;

            // The call is made only to see whether it throws, so the id is discarded.
            try
            {
                rewardedAd.GetResponseId();
                return false;
            }
            catch (Exception failure)
            {
                Utility.Error(failure);
                return true;
            }
        }
    }
}
