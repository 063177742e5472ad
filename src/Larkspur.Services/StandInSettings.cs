namespace Larkspur.Services;

/// <summary>The "standIns" section of the settings. A relative file name is counted from the data folder.</summary>
public sealed class StandInSettings
{
    /// <summary>The accounts and cloud saves. Data folders that name the same file act as two devices.</summary>
    public string cloudFile = "cloud.db";

    /// <summary>When it exists, its values replace those that ship with the game.</summary>
    public string remoteConfigFile = "remote-config.json";

    /// <summary>Who every identity provider says the player is. Empty means the user's name on this machine.</summary>
    public string identity = "";

    public float videoSeconds = 5;
}
