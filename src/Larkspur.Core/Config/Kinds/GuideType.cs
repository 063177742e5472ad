namespace Larkspur.Core.Config.Kinds;

/// <summary>A tutorial row is a spoken line or something to do.</summary>
public enum GuideType
{
    Dialogue = 1,
    Interaction = 2,
}
