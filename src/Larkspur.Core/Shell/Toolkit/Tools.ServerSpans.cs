namespace Larkspur.Core.Shell.Toolkit;

// Real-time timers. Their saved start is a tick count of server time.
public static partial class Tools
{
    public static TimeSpan TimeGone(long startTicks) => Game.GetServerDateTime() - TicksToDate(startTicks);

    /// <summary>
    /// A saved tick count as a time. One that no time has, from a spoilt or hand-made save, counts as the nearest one that
    /// does: before the year 1 as long ago, past the year 9999 as a clock set back, which every timer already survives.
    /// </summary>
    public static DateTime TicksToDate(long ticks) => new(Math.Clamp(ticks, 0, DateTime.MaxValue.Ticks));

    /// <summary>
    /// Whether a wait of <paramref name="seconds"/> is over. The time left never exceeds the wait itself, so a clock
    /// set back after the start (server time falls back to the device's when offline) cannot lengthen it.
    /// </summary>
    public static bool IsComplete(long startTicks, int seconds, out TimeSpan left)
    {
        left = ClampLeft(TimeSpan.FromSeconds(seconds) - TimeGone(startTicks), TimeSpan.FromSeconds(seconds));
        if (left > TimeSpan.Zero)
            return false;

        left = TimeSpan.Zero;
        return true;
    }

    /// <summary>The time left of a wait of <paramref name="length"/>, kept between none and the whole wait.</summary>
    public static TimeSpan ClampLeft(TimeSpan left, TimeSpan length) =>
        left < TimeSpan.Zero ? TimeSpan.Zero : left > length ? length : left;

    /// <summary>False for a timer that was never started.</summary>
    public static bool IsMoreThan1Day(long startTicks) => startTicks > 0 && TimeGone(startTicks).TotalDays >= 1;

    /// <summary>The latest Sunday, at midnight on the device's own calendar.</summary>
    public static DateTime GetWeekStartDate()
    {
        var today = Time.LocalNow.Date;
        return today.AddDays(-(int)today.DayOfWeek);
    }
}
