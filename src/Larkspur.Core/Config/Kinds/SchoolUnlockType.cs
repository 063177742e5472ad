namespace Larkspur.Core.Config.Kinds;

/// <summary>How a training slot of the school opens.</summary>
public enum SchoolUnlockType
{
    Default = 0,
    Gems = 1,
}
