namespace Larkspur.Core.Platform;

/// <summary>Everything the game asks of the platform's services, and the moments at which it lets them act.</summary>
public interface ISdkAdapter
{
    void OpenStoreUrl();

    /// <summary>Called when a hotel's tables have loaded.</summary>
    void ReplaceRemoteConfig();

    /// <summary>Called when the hotel is chosen and its systems exist.</summary>
    void OnMapInit();

    /// <summary>Called while the hotel stage is put together: steps added here run just before the save is read.</summary>
    void SyncDataBeforeLoadingMapData(GameLoading loading);

    void OnGuideBegin(string currentGuideId);

    void OnGuideCompleted(string guideId);

    /// <summary>Reports whether the rating went through.</summary>
    void StartRating(Action<bool>? onComplete);

    void OnApplicationPause(bool pauseStatus);

    /// <summary>Called once, to append stages between the resource stage and the first hotel.</summary>
    void OnLoading(List<Action<GameLoading>> actions);

    /// <summary>Called as a hotel starts, before its main screen opens.</summary>
    void OnStart();

    void OnSignInUser(string userId, bool newUser);

    void LogEvent(string eventName);

    bool IsUserLinked();

    T? GetConfigValue<T>(string key);
}
