using System.Globalization;

namespace Larkspur.Core.Shell.Toolkit;

// Durations and times of day as the player reads them.
public static partial class Tools
{
    /// <summary>Pads to two digits.</summary>
    public static string ToTimeComposeString(int value) => value > 9 ? Digits(value) : "0" + Digits(value);

    /// <summary>"1h30m5s", or "30m5s" under an hour, with the units of the player's language.</summary>
    public static string ToTimeString(int timeId)
    {
        var (hours, minutes, seconds) = ToTimeTuple(timeId);
        var rest = Digits(minutes) + Unit(LocalizationManager.Minute) + Digits(seconds) + Unit(LocalizationManager.Second);
        return hours <= 0 ? rest : Digits(hours) + Unit(LocalizationManager.Hour) + rest;
    }

    /// <summary>A unit's word without the space that follows it in a two-unit length.</summary>
    public static string Unit(string word) => word.Trim();

    /// <summary>"01:02:05". Whole days are dropped, so a timer shown this way must stay under 24 hours.</summary>
    public static string SecondsToHMS(int totalSeconds)
    {
        var (hours, minutes, seconds) = ToTimeTuple(ToTimeId(totalSeconds));
        return $"{ToTimeComposeString(hours)}:{ToTimeComposeString(minutes)}:{ToTimeComposeString(seconds)}";
    }

    public static string ToHmsString(this TimeSpan span) => SecondsToHMS(span.ToIntTotalSeconds());

    /// <summary>The duration cut to its two leading units.</summary>
    public static TimeSpan Seconds2Format2(int seconds) => TimeSpan.FromSeconds(seconds) switch
    {
        { Days: > 0 } span => new TimeSpan(span.Days, span.Hours, 0, 0),
        { Hours: > 0 } span => new TimeSpan(span.Hours, span.Minutes, 0),
        var span => new TimeSpan(0, span.Minutes, span.Seconds),
    };

    public static string Seconds2Localized2(int seconds) => Seconds2Localized2(Seconds2Format2(seconds));

    /// <summary>The two leading units, each followed by its translated word.</summary>
    public static string Seconds2Localized2(TimeSpan span) => (span switch
    {
        { Days: > 0 } => Digits(span.Days) + LocalizationManager.Day + Digits(span.Hours) + LocalizationManager.Hour,
        { Hours: > 0 } => Digits(span.Hours) + LocalizationManager.Hour + Digits(span.Minutes) + LocalizationManager.Minute,
        _ => Digits(span.Minutes) + LocalizationManager.Minute + Digits(span.Seconds) + LocalizationManager.Second,
    }).TrimEnd();

    /// <summary>
    /// "01:05PM", or "13:05" in a language whose clocks read on a 24-hour dial: the same as the hotel's clock, so that a
    /// room's hours and the clock beside them read alike. The hour after midnight reads "00".
    /// </summary>
    public static string ToHM24String(int timeId)
    {
        var (hours, minutes, _) = ToTimeTuple(timeId);
        return ToDialClockString(hours, minutes);
    }

    public static string ToHour24String(int hour) => ToClockString(hour, DialHour(hour));

    /// <summary>A dial reading marked as morning or afternoon the way the player's language does it.</summary>
    public static string ToClockString(int hour, string dial, string prefix = "") =>
        string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetString(prefix + (hour > 11 ? "PM" : "AM")), dial);

    /// <summary>
    /// The clock of the hotel on the dial that the timeline's scale beside it uses: "09:05AM", or "21:05" in a language
    /// whose "HourMark/Dial" is 24.
    /// </summary>
    public static string ToDialClockString(int hour, int minute) => LocalizationManager.GetString("HourMark/Dial") == "24"
        ? $"{ToTimeComposeString(hour)}:{ToTimeComposeString(minute)}"
        : ToClockString(hour, $"{ToTimeComposeString(hour > 12 ? hour - 12 : hour)}:{ToTimeComposeString(minute)}");

    /// <summary>
    /// An hour on the timeline's scale: "2PM", or "14時" in a language whose "HourMark/Dial" is 24, where the scale
    /// has no room for a word before the number.
    /// </summary>
    public static string ToHourMarkString(int hour)
    {
        var ofDay = (hour % 24 + 24) % 24;
        var dial = LocalizationManager.GetString("HourMark/Dial") == "24" ? ofDay : ofDay % 12 == 0 ? 12 : ofDay % 12;
        return ToClockString(ofDay, Digits(dial), "HourMark/");
    }

    /// <summary>The number as rich text with one sprite tag for each digit.</summary>
    public static string ConvertToSpriteNum(int value) => string.Join("  ", Digits(value).Select(digit => $"<sprite={digit}>"));

    private static string DialHour(int hour) => ToTimeComposeString(hour < 13 ? hour : hour - 12);

    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);
}
