using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Larkspur.Core.Config.Files;

/// <summary>
/// Holds every <see cref="RowOfAttribute"/> column of one hotel's tables, and of the game's, against the rows it names.
/// Each id that points at nothing is told once, with the file, line and column that hold it.
/// </summary>
public static class TableReferences
{
    /// <summary>The broken ids. A table that cannot be read is passed over: its load tells what is wrong with it.</summary>
    public static List<ContentException> Check(int hotelId)
    {
        var files = TableFile.All.Where(file => file.HotelId == 0 || file.HotelId == hotelId).ToList();
        var ids = new Dictionary<Type, HashSet<int>>();
        foreach (var file in files)
        {
            if (TryRead(file) is { } table)
                ids[file.Table] = [.. RowsOf(file, table).Select(row => row.GetId)];
        }

        var faults = new List<ContentException>();
        foreach (var file in files.Where(file => ids.ContainsKey(file.Table)))
        {
            var rowType = file.Table.GetField(nameof(ConfigGame.data))!.FieldType.GetElementType()!;
            foreach (var (index, entry) in file.Entries().Index())
                Walk(rowType, entry, $"row {index + 1}, column ", ids, faults);
        }
        return [.. faults.DistinctBy(fault => fault.Message)];
    }

    private static IEnumerable<IConfigData> RowsOf(TableFile file, ConfigSource table) =>
        (IEnumerable<IConfigData>)file.Table.GetField(nameof(ConfigGame.data))!.GetValue(table)!;

    private static ConfigSource? TryRead(TableFile file)
    {
        try
        {
            return file.Read();
        }
        catch (ContentException)
        {
            return null;
        }
    }

    private static void Walk(
        Type type, DataNode node, string path, Dictionary<Type, HashSet<int>> ids, List<ContentException> faults)
    {
        if (node.Kind != DataKind.Map)
            return;

        foreach (var (key, cell) in node.Entries)
        {
            if (type.GetField(key) is not { } field)
                continue;

            if (field.GetCustomAttribute<RowOfAttribute>() is { } target)
            {
                var rows = ids.GetValueOrDefault(target.Table);
                foreach (var id in cell.Kind == DataKind.List ? cell.Items : [cell])
                {
                    if (rows is not null && IdOf(id) is { } value && value != target.None && !rows.Contains(value))
                    {
                        faults.Add(id.Error($"{path}{key}: {target.Table.Name["Config".Length..]} has no row {value}"));
                    }
                }
                continue;
            }

            if (ElementOf(field.FieldType) is { } element)
            {
                foreach (var item in cell.Kind == DataKind.List ? cell.Items : [cell])
                    Walk(element, item, $"{path}{key}.", ids, faults);
            }
        }
    }

    private static int? IdOf(DataNode cell) =>
        cell.Kind == DataKind.Text && int.TryParse(cell.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            ? id
            : null;

    /// <summary>The class of the nested rows that a column holds, alone or in a list; null for plain cells.</summary>
    private static Type? ElementOf(Type type)
    {
        var element = type.IsArray ? type.GetElementType()!
            : type.IsGenericType && type.IsAssignableTo(typeof(IEnumerable)) ? type.GetGenericArguments()[0]
            : type;
        return element.IsClass && element != typeof(string) && !element.IsAssignableTo(typeof(Delegate)) ? element : null;
    }
}
