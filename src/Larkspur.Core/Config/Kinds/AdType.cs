namespace Larkspur.Core.Config.Kinds;

/// <summary>The kind of an advertising campaign.</summary>
public enum AdType
{
    Newspaper = 1,
    Radio = 2,
    Tv = 3,
    Network = 4,
}
