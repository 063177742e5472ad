namespace Larkspur.Core.Shell.Toolkit;

/// <summary>
/// Small functions the whole game shares. This file is the arithmetic of time ids: a time of day written as the
/// integer HHMMSS, or DHHMMSS with a day count in front.
/// </summary>
public static partial class Tools
{
    public const int SecondsPerDay = 86400;

    /// <summary>For a day time id the hours come out as days × 100 + hours.</summary>
    public static (int Hours, int Minutes, int Seconds) ToTimeTuple(int timeId) =>
        (timeId / 10000, timeId % 10000 / 100, timeId % 100);

    public static int BuildTimeId(int hours, int minutes, int seconds) => hours * 10000 + minutes * 100 + seconds;

    public static int BuildTimeId(int days, int hours, int minutes, int seconds) =>
        days * 1000000 + BuildTimeId(hours, minutes, seconds);

    public static int ToSeconds(int timeId)
    {
        var (hours, minutes, seconds) = ToTimeTuple(timeId);
        return hours * 3600 + minutes * 60 + seconds;
    }

    /// <summary>The second of the day: whole days are dropped.</summary>
    public static int ToSeconds(this TimeSpan span) => span.Hours * 3600 + span.Minutes * 60 + span.Seconds;

    public static int ToDaySeconds(this TimeSpan span) => span.ToSeconds() + span.Days * SecondsPerDay;

    public static int ToTimeId(int seconds) => TimeSpan.FromSeconds(seconds).ToTimeId();

    /// <summary>Whole days are dropped.</summary>
    public static int ToTimeId(this TimeSpan span) => BuildTimeId(span.Hours, span.Minutes, span.Seconds);

    public static int ToDayTimeId(int seconds) => TimeSpan.FromSeconds(seconds).ToDayTimeId();

    public static int ToDayTimeId(this TimeSpan span) => BuildTimeId(span.Days, span.Hours, span.Minutes, span.Seconds);

    /// <summary>The result wraps within the day.</summary>
    public static int TimeIdAdd(int timeId, int seconds) => ToTimeId(ToSeconds(timeId) + seconds);

    public static TimeSpan ToTimeSpan(int timeId) => TimeSpan.FromSeconds(ToSeconds(timeId));

    public static TimeSpan DropDays(this TimeSpan span) => new(span.Hours, span.Minutes, span.Seconds);

    public static int ToIntTotalSeconds(this TimeSpan span) => (int)span.TotalSeconds;

    public static float ToRealTime(float gameSeconds) => TimeSystem.Instance.ToRealTime(gameSeconds);

    /// <summary>Whether the room's opening period covers that second. A period never wraps at midnight.</summary>
    public static bool InTime(ConfigRoom.Data room, int period, float secondOfDay) =>
        room.HasTime(period)
        && ToSeconds(room.GetOpenTime(period)) <= secondOfDay
        && secondOfDay < ToSeconds(room.GetCloseTime(period));
}
