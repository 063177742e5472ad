namespace Larkspur.Core.Data.Players;

/// <summary>The terms of double earnings.</summary>
/// <param name="times">The multiplier.</param>
/// <param name="addTime">Seconds that one video adds.</param>
/// <param name="maxTime">The most seconds that can be stored.</param>
public readonly record struct DoubleTimeData(int times, float addTime, float maxTime)
{
    /// <summary>Despite its name, in minutes.</summary>
    public float MaxHour => maxTime / 60;
}
