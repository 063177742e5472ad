namespace Larkspur.Core.Config.Kinds;

/// <summary>The kind of a manager. A special one acts through its skills as soon as it is owned.</summary>
public enum OperatorType
{
    Standard = 1,
    Special = 2,
    Dummy = 3,
}

/// <summary>How a manager is obtained.</summary>
public enum OperatorUnlockType
{
    Tutorial = 1,
    Gems = 2,
    Activity = 3,
    Ad = 5,
}
