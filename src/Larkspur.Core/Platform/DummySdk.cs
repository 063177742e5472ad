/*
 * Answers the adapter's questions with fixed values and ignores its notifications, so callers need
 * no check for a missing adapter.
 */
namespace Larkspur.Core.Platform;

/// <summary>Stands in when no adapter is installed, so that the game runs without any outside service.</summary>
public sealed class DummySdk : ISdkAdapter
{
    /// <summary>
    /// Calls back before returning, so a caller that waits for the answer can go on.
    /// </summary>
    public void StartRating(Action<bool>? onComplete) => onComplete?.Invoke(true);

    public bool IsUserLinked() => false;

    /// <summary>
    /// Whatever the key, gives null for a reference type, 0 for an int and false for a bool.
    /// </summary>
    public T? GetConfigValue<T>(string key) => default;

    public void OpenStoreUrl() { }

    public void ReplaceRemoteConfig() { }

    public void OnMapInit() { }

    public void SyncDataBeforeLoadingMapData(GameLoading loading) { }

    public void OnGuideBegin(string currentGuideId) { }

    public void OnGuideCompleted(string guideId) { }

    public void OnApplicationPause(bool pauseStatus) { }

    public void OnLoading(List<Action<GameLoading>> actions) { }

    public void OnStart() { }

    public void OnSignInUser(string userId, bool newUser) { }

    public void LogEvent(string eventName) { }
}
