namespace Larkspur.Core.Shell.Texts;

/// <summary>The languages that the game tells apart.</summary>
public enum SystemLanguage
{
    /// <summary>None chosen.</summary>
    None = 0,
    English,
    Chinese,
    Japanese,
    Other,
}

/// <summary>Choices that are made for a whole build.</summary>
public static class GameConst
{
    /// <summary>When set, it is used in place of the device's language.</summary>
    public const SystemLanguage Language = SystemLanguage.None;

    /// <summary>The region whose sites are asked for the time.</summary>
    public const SystemLanguage TimeZone = SystemLanguage.English;
}
