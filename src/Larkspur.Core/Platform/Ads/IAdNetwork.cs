namespace Larkspur.Core.Platform.Ads;

/// <summary>The second ad network, where the game loads each video itself.</summary>
public interface IAdNetwork
{
    void SetTestDevices(IReadOnlyList<string> deviceIds);

    void Initialize(Action onInitialized);

    IRewardedAd CreateRewardedAd(string adUnitId);
}

/// <summary>One video of the second ad network. It can be shown once.</summary>
public interface IRewardedAd
{
    event Action Loaded;

    event Action<string> FailedToLoad;

    event Action Opening;

    event Action<string> FailedToShow;

    event Action RewardEarned;

    event Action Closed;

    bool IsLoaded { get; }

    void Load();

    void Show();

    /// <summary>Throws when the network has given up on this video.</summary>
    string GetResponseId();
}
