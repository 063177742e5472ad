using System.Globalization;

namespace Larkspur.Core.Config.Files;

/// <summary>
/// Marks a time id column, HHMMSS in the row, that a table writes as a clock time: "08:00" or "08:30:15". A bare number
/// is refused, since "0600" would read as six seconds past midnight.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TimeOfDayCellAttribute : Attribute
{
    /// <summary>A time id that the column may also hold as a number, such as -1 for a window that is not used.</summary>
    public int None { get; init; } = int.MinValue;

    /// <exception cref="ContentException">The cell is no time of day.</exception>
    public int Read(DataNode cell)
    {
        var text = cell.Text;
        if (None != int.MinValue && text == None.ToString(CultureInfo.InvariantCulture))
            return None;

        var parts = text.Split(':');
        if (parts.Length is < 2 or > 3 || !parts.All(IsTwoDigits))
        {
            var none = None == int.MinValue ? "" : $", or {None}";
            throw cell.Unexpected($"a time of day such as \"08:00\" or \"08:00:00\"{none}");
        }

        var (hours, minutes, seconds) = (int.Parse(parts[0]), int.Parse(parts[1]), parts.Length == 3 ? int.Parse(parts[2]) : 0);
        if (hours > 23 || minutes > 59 || seconds > 59)
            throw cell.Error($"{text} is no time of day");
        return hours * 10000 + minutes * 100 + seconds;
    }

    private static bool IsTwoDigits(string part) => part is [>= '0' and <= '9', >= '0' and <= '9'];
}
