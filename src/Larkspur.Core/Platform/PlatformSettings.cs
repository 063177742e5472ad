namespace Larkspur.Core.Platform;

/// <summary>
/// The "platform" section of the settings: how the outside services know this game. Keys and tokens are never logged.
/// </summary>
public sealed class PlatformSettings
{
    /// <summary>The backend's own entry among a user's providers.</summary>
    public string baseProviderId = "";

    public string gamesServiceProviderId = "";
    public string socialProviderId = "";
    public string iosGamesProviderId = "";
    public string appleProviderId = "";
    public string gamesServiceName = "";
    public string iosGamesName = "";

    /// <summary>The store page's address, up to the application identifier.</summary>
    public string storeUrlPrefix = "";

    public string applicationId = "";

    public string attributionAppToken = "";

    /// <summary>The events that the first attribution service accepts, by exact name.</summary>
    public Dictionary<string, string> attributionEventTokens = [];

    public string trackerDevKey = "";
    public string trackerAppId = "";
    public string adUnitId = "";
    public string testAdUnitId = "";
    public string testDeviceId = "";
}
