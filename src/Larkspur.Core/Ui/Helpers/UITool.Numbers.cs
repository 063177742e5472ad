using System.Globalization;

namespace Larkspur.Core.Ui.Helpers;

/// <summary>The functions that every screen uses. This file turns numbers into text.</summary>
public static partial class UITool
{
    /// <summary>Money reads the same in every country: "-1,234.50", with no symbol.</summary>
    private static readonly NumberFormatInfo MoneyFormat = new() { CurrencySymbol = "", CurrencyNegativePattern = 2 };

    // Grouped, with up to two decimals and none that is zero.
    private const string RoundMoney = "#,0.##";

    public static string ToCurrencyString(double value, string format = "C") => Format(value, format, MoneyFormat);

    /// <summary>A count of things or a multiplier, written one way on every screen: "×3".</summary>
    public static string Times(int value) => "×" + value.ToString(CultureInfo.InvariantCulture);

    public static string ToCurrencyStringC0(double value) => ToCurrencyString(value, "C0");

    /// <summary>In thousands from 10,000 on: "12.35k".</summary>
    public static string ToCurrencyStringK(double value) =>
        value >= 10000 ? ToCurrencyString(value / 1000) + "k" : ToCurrencyString(value);

    /// <summary>
    /// As <see cref="ToCurrencyStringK"/>, without the zeros that a round amount has after the point: "15k", "12.5k",
    /// "9,999". For a goal or a mark on a scale, where two decimals are noise and cost room.
    /// </summary>
    public static string ToRoundCurrencyStringK(double value) =>
        value >= 10000 ? Format(value / 1000, RoundMoney, MoneyFormat) + "k" : Format(value, RoundMoney, MoneyFormat);

    /// <summary>As <see cref="ToCurrencyStringK"/>, into a buffer, for a counter that would otherwise make a string a
    /// frame.</summary>
    public static bool TryFormatCurrencyK(double value, Span<char> into, out int written)
    {
        // Asked the same way round, so that what is not a number reads as it does there.
        if (!(value >= 10000))
            return TryFormat(value, "C", MoneyFormat, into, out written);
        if (!TryFormat(value / 1000, "C", MoneyFormat, into, out written) || written >= into.Length)
            return false;
        into[written++] = 'k';
        return true;
    }

    public static string ToGemString(float value) => ToFixedString(value, "f0");

    /// <summary>As <see cref="ToGemString"/>, into a buffer.</summary>
    public static bool TryFormatGems(float value, Span<char> into, out int written) =>
        FitsDecimal(value)
            ? ((decimal)value).TryFormat(into, out written, "f0", CultureInfo.CurrentCulture)
            : value.TryFormat(into, out written, "f0", CultureInfo.CurrentCulture);

    public static string ToString(PlayerItemType type, float value) => type switch
    {
        PlayerItemType.Gems => ToGemString(value),
        PlayerItemType.Coin => ToCurrencyStringC0(value),
        _ => value.ToString("G7", CultureInfo.CurrentCulture),
    };

    public static string ToPowerString(int value) => value.ToString(CultureInfo.CurrentCulture);

    /// <summary>Rounds down. With <paramref name="mul"/> the value is a fraction of one.</summary>
    public static string ToPercentString(float value, bool mul = true) => $"{(int)MathF.Floor(mul ? value * 100 : value)}%";

    public static string ToTimeString(float seconds) => ToFixedString(seconds, "f1");

    public static string GetGainString(float value, GainType type) => type switch
    {
        GainType.Money or GainType.TicketMoney => ToCurrencyString(value),
        GainType.Time or GainType.TicketTime => ToTimeString(value),
        GainType.Power => ToPowerString((int)value),
        _ => ToFixedString(value, "f0"),
    };

    /// <summary>A format such as "f1" in the device's culture, with halves rounded away from zero.</summary>
    public static string ToFixedString(float value, string format) => FitsDecimal(value)
        ? ((decimal)value).ToString(format, CultureInfo.CurrentCulture)
        : value.ToString(format, CultureInfo.CurrentCulture);

    // Formatted directly, 1.005 would round by its binary value, which is a hair under the half. The conversion to
    // decimal keeps 15 significant digits (7 of a float), and a decimal rounds its halves away from zero.
    private static string Format(double value, string format, IFormatProvider culture) =>
        FitsDecimal(value) ? ((decimal)value).ToString(format, culture) : value.ToString(format, culture);

    private static bool TryFormat(double value, string format, IFormatProvider culture, Span<char> into, out int written) =>
        FitsDecimal(value)
            ? ((decimal)value).TryFormat(into, out written, format, culture)
            : value.TryFormat(into, out written, format, culture);

    private static bool FitsDecimal(double value) => Math.Abs(value) < 1e28;
}
