namespace Larkspur.Core.Shell.Toolkit;

// Real-time timers. Their saved start is a tick count of server time.
public static partial class Tools
{
    public static TimeSpan TimeGone(long startTicks) => Game.GetServerDateTime() - new DateTime(startTicks);

    public static bool IsComplete(long startTicks, int seconds, out TimeSpan left)
    {
        left = TimeSpan.FromSeconds(seconds) - TimeGone(startTicks);
        if (left > TimeSpan.Zero)
            return false;

        left = TimeSpan.Zero;
        return true;
    }

    /// <summary>False for a timer that was never started.</summary>
    public static bool IsMoreThan1Day(long startTicks) => startTicks > 0 && TimeGone(startTicks).TotalDays >= 1;

    /// <summary>The latest Sunday, at midnight on the device's own calendar.</summary>
    public static DateTime GetWeekStartDate()
    {
        var today = Time.LocalNow.Date;
        return today.AddDays(-(int)today.DayOfWeek);
    }
}
