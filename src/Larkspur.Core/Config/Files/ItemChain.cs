/*
 * Turns one authored item into a row per level, so that an author can give a cell as one value, a
 * list, a few marks or a growth formula. Expand first reads the id and the level range into a
 * chain, since every row depends on them, and then builds the rows in order. RowOf fills one row,
 * CellAt decides over which levels a column runs, and ValueAt works out the value there.
 */
using System.Globalization;

namespace Larkspur.Core.Config.Files;

/// <summary>Expands one authored item into the cells of its rows, one row per level.</summary>
internal sealed class ItemChain
{
    public const string LevelsKey = "levels";

    /// <summary>Levels take the last two digits of an id.</summary>
    private const int MaxLevel = 99;

    private int _id, _first, _last;

    public static List<DataNode> Expand(DataNode entry, RowPlace place)
    {
        var chain = new ItemChain();
        // With id 1200 and levels [0, 3] the rows are 1200 to 1203, and their nextLevelId cells
        // are 1201, 1202, 1203 and 0.
        place.InColumn("id", entry, () => chain._id = entry.Require("id").As<int>());
        place.InColumn(LevelsKey, entry, () => chain.ReadLevels(entry.Require(LevelsKey)));
        var levels = Enumerable.Range(chain._first, chain._last - chain._first + 1);
        return [.. levels.Select(level => chain.RowOf(level, entry, place))];
    }

    private static DataNode Number(DataNode place, double value) =>
        place.WithText(value.ToString("0.##", CultureInfo.InvariantCulture));

    private static double RoundPrice(double price)
    {
        // The unit keeps three leading digits: 12345 has unit 100 and becomes 12300. It never
        // drops below 1, so 123.6 becomes 124.
        var unit = Math.Max(1, Math.Pow(10, Math.Floor(Math.Log10(Math.Max(price, 1))) - 2));
        return Math.Round(price / unit, MidpointRounding.AwayFromZero) * unit;
    }

    /// <summary>The value at a level of a cell that runs from one level to another.</summary>
    private static DataNode ValueAt(DataNode cell, int level, int from, int to, Func<double, double>? round = null)
    {
        switch (cell.Kind)
        {
            case DataKind.List:
                return cell.Items.Count == to - from + 1
                    ? cell.Items[level - from]
                    : throw cell.Unexpected($"{to - from + 1} values");
            case DataKind.Map when round is not null && cell["from"] is { } start:
                cell.AllowOnly("from", "step", "growth");
                var steps = level - from;
                // From 100 with step 50 and growth 1.1, two levels on gives (100 + 100) * 1.21 =
                // 242, before rounding.
                var sum = start.As<double>() + cell.Get("step", 0.0) * steps;
                return Number(cell, round(sum * Math.Pow(cell.Get("growth", 1.0), steps)));
            case DataKind.Map:
                var marks = cell.As<SortedDictionary<int, DataNode>>();
                // Keys are sorted, so the last one not above the level applies: with marks at 1
                // and 5, level 4 takes mark 1. Below the first mark, text columns borrow that
                // mark, while numeric ones stay empty.
                return marks.LastOrDefault(mark => mark.Key <= level).Value
                       ?? (round is null ? marks.Values.FirstOrDefault() : null)
                       ?? cell.WithText(null);
            default:
                return cell;
        }
    }

    private void ReadLevels(DataNode levels)
    {
        // Needs exactly two values in order; equal ones make a single row.
        if (levels.As<int[]>() is not [>= 0 and var first, <= MaxLevel and var last] || first > last)
            throw levels.Unexpected($"[first, last] within 0 to {MaxLevel}");
        (_first, _last) = (first, last);
    }

    private DataNode RowOf(int level, DataNode entry, RowPlace place)
    {
        var cells = new OrderedDictionary<string, DataNode>();
        foreach (var (column, cell) in entry.Without(LevelsKey).Entries)
            place.InColumn(column, cell, () => cells[column] = CellAt(level, column, cell));

        // Set after the copied cells, so these three replace anything the entry holds under the
        // same names.
        cells["id"] = Number(entry, _id + level);
        cells["level"] = Number(entry, level);
        cells["nextLevelId"] = Number(entry, level == _last ? 0 : _id + level + 1);
        return DataNode.OfMap(cells, entry.File, entry.Line);
    }

    private DataNode CellAt(int level, string column, DataNode cell)
    {
        // Level 0 is the locked state, so gain and powerCost start at level 1 even if the chain
        // starts at 0. For levels [0, 3], a gain list may have four values, or three for levels 1
        // to 3; a levelUpCost list of three covers levels 0 to 2.
        var firstUnlocked = Math.Max(_first, 1);
        return column switch
        {
            "name" or "desc" or "path" => ValueAt(cell, level, _first, _last),

            // A list may spell out the zero of a locked or a top level, or leave it out.
            "levelUpCost" or "gain" or "powerCost" when cell.Kind == DataKind.List && cell.Items.Count == _last - _first + 1 =>
                cell.Items[level - _first],
            "levelUpCost" => level == _last ? cell.WithText(null) : ValueAt(cell, level, _first, _last - 1, RoundPrice),
            "gain" or "powerCost" when level == 0 => cell.WithText(null),
            "gain" => ValueAt(cell, level, firstUnlocked, _last, gain => Math.Round(gain, 2)),
            "powerCost" => ValueAt(cell, level, firstUnlocked, _last, power => Math.Floor(power + 1e-9)),
            _ => cell,
        };
    }
}
