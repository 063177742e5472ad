namespace Larkspur.Core.Shell.Clock;

/// <summary>How often a repeating clock event fires. The values are negative so that they never meet a time id.</summary>
public enum TimeType
{
    /// <summary>Has no list: nothing can be registered for every second.</summary>
    Second = -1,
    Minute = -2,
    Hour = -3,
    Day = -4,
}
