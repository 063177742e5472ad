/*
 * Builds a typed row array from the raw entries of one table, using reflection over the fields of
 * the row class. Translate, when a locale applies, has to run before ReadAll, since it works on
 * entries and not on finished rows. ReadAll may expand one entry into several levels, then Read
 * creates a row for each and passes its cells through SetCell. RowPlace wraps each cell's read so
 * that a fault gains its row and column.
 */
using System.Globalization;
using System.Reflection;

namespace Larkspur.Core.Config.Files;

/// <summary>Turns the entries of a table file into rows. Every complaint names the file, the row and the column.</summary>
internal sealed class RowReader(Type rowType, int hotelId)
{
    /// <summary>
    /// The order matters: only the first of these fields that the row class has receives the hotel
    /// id.
    /// </summary>
    private static readonly string[] HotelColumns = ["map", "mapId", "hotelId"];

    public Array ReadAll(IReadOnlyList<DataNode> entries)
    {
        var rows = new List<object>();
        foreach (var (index, entry) in entries.Index())
        {
            var place = new RowPlace(index + 1);
            // The levels of one item share the place of their entry, so a fault in any of them
            // names the same row number.
            var levels = rowType == typeof(ConfigItem.Data) && entry[ItemChain.LevelsKey] is not null
                ? ItemChain.Expand(entry, place)
                : [entry];
            rows.AddRange(levels.Select(cells => Read(cells, place)));
        }

        // The array needs the exact row type, because reflection stores it in a typed field that
        // would refuse an object[].
        var array = Array.CreateInstance(rowType, rows.Count);
        Array.Copy(rows.ToArray(), array, rows.Count);
        return array;
    }

    /// <summary>Lays a translation, a map from ids to text cells, over the entries.</summary>
    public List<DataNode> Translate(IReadOnlyList<DataNode> entries, DataNode translation)
    {
        var textColumns = rowType.GetFields()
            .Where(field => field.IsDefined(typeof(TextCellAttribute), false))
            .Select(field => field.Name)
            .ToArray();
        var translated = entries.ToList();
        foreach (var (id, texts) in translation.Entries)
        {
            // Ids are compared as text, so "07" does not match "7"; of duplicate ids, the first
            // entry is taken.
            var index = translated.FindIndex(entry => entry["id"]?.Text == id);
            if (index < 0)
                throw texts.Error($"the table has no row {id}");
            texts.AllowOnly(textColumns);
            // The row stays where it was written: only the text cells come from the translation, with their own places.
            var row = translated[index];
            translated[index] = DataNode.OfMap(row.Entries.Concat(texts.Entries), row.File, row.Line);
        }
        return translated;
    }

    private static string ToJson(Type type, DataNode cell) =>
        Binder.Read(type, cell) switch
        {
            PlayerItem[] items => JsonHelper.ToJson(items),
            var value => Json.Write(value!),
        };

    private object Read(DataNode cells, RowPlace place)
    {
        var row = Activator.CreateInstance(rowType)!;
        // This is set before the cells, so a table that writes the column itself overrides it; 0
        // means a table of the whole game.
        if (hotelId != 0)
            HotelColumns.Select(rowType.GetField).FirstOrDefault(field => field is not null)?.SetValue(row, hotelId);

        // Plain cells come first, because the class of a target depends on the row's type.
        foreach (var (column, cell) in cells.Entries.OrderBy(entry => entry.Value.Kind != DataKind.Text))
            place.InColumn(column, cell, () => SetCell(row, column, cell));
        foreach (var field in rowType.GetFields().Where(field => field.IsDefined(typeof(RequiredCellAttribute), false)))
        {
            if (cells[field.Name] is null or { Kind: DataKind.Null })
                throw cells.Error($"row {place.Number}, column {field.Name}: this cell may not be left out or empty");
        }
        return row;
    }

    private void SetCell(object row, string column, DataNode cell)
    {
        var field = rowType.GetField(column)
                    ?? throw cell.Error(
                        $"no such column; there are: {string.Join(", ", rowType.GetFields().Select(f => f.Name))}");
        // An empty cell keeps the initial value from the row class, such as Coin for an item's
        // costType. The column lookup comes first, so a misspelled column fails even when empty.
        if (cell.Kind == DataKind.Null)
            return;

        var jsonType = (row as IJsonCells)?.JsonTypeOf(column);
        if (jsonType is not null && cell.Kind == DataKind.Text)
            throw cell.Unexpected("a map or a list, in a YAML file");
        if (field.GetCustomAttribute<TimeOfDayCellAttribute>() is { } time)
        {
            field.SetValue(row, time.Read(cell));
            return;
        }

        // Only plain float and double fields are checked here; "1e3" passes, while "NaN" is
        // refused as not finite.
        if (Type.GetTypeCode(field.FieldType) is TypeCode.Single or TypeCode.Double && !IsNumber(cell.Text))
            throw cell.Unexpected("a number");
        field.SetValue(row, jsonType is null ? Binder.Read(field.FieldType, cell) : ToJson(jsonType, cell));
    }

    // The binder would read "1,5" as fifteen.
    private static bool IsNumber(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number);
}
