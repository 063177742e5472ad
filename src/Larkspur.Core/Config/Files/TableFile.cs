using System.Reflection;

namespace Larkspur.Core.Config.Files;

/// <summary>One file under <c>content/tables</c>, and how it becomes a table. The formats are in docs/tables.md.</summary>
/// <param name="HotelId">0 for a table of the whole game.</param>
public sealed record TableFile(Type Table, int HotelId, string Path)
{
    private const string Folder = "tables";
    private const string ClassPrefix = "Config";

    /// <summary>The shipped tables: those of the whole game, and each hotel's.</summary>
    public static IEnumerable<TableFile> All =>
        from path in Content.Files(Folder, "*.*")
        let file = Recognise(path)
        where file is not null
        select file;

    public ConfigAttribute Flags => Table.GetCustomAttribute<ConfigAttribute>()!;

    public string Name => Flags.FileName(Table.Name, HotelId);

    /// <summary>The table, with the texts of a locale laid over it as far as they are translated.</summary>
    /// <exception cref="ContentException">The file or its translation is malformed.</exception>
    public ConfigSource Read(string? locale = null)
    {
        var table = (ConfigSource)Activator.CreateInstance(Table)!;
        table.Name = Name;
        var rowsField = Table.GetField(nameof(ConfigGame.data))!;
        var reader = new RowReader(rowsField.FieldType.GetElementType()!, HotelId);

        var entries = ReadEntries(table, rowsField.Name);
        if (locale is not null && TranslationPath(locale) is var translation && Content.HasFile(translation))
            entries = reader.Translate(entries, Content.ReadData(translation));
        rowsField.SetValue(table, reader.ReadAll(entries));
        return table;
    }

    /// <summary>The file's rows as it writes them, before any is read.</summary>
    internal IReadOnlyList<DataNode> Entries()
    {
        var table = (ConfigSource)Activator.CreateInstance(Table)!;
        return ReadEntries(table, nameof(ConfigGame.data));
    }

    public string TranslationPath(string locale) =>
        System.IO.Path.ChangeExtension($"{Folder}/{locale}{Path[Folder.Length..]}", "yaml");

    private static TableFile? Recognise(string path)
    {
        var parts = path.Split('/');
        var hotelId = 0;
        if (parts.Length > 3 || (parts.Length == 3 && !int.TryParse(parts[1], out hotelId))
            || !(IsCsv(path) || path.EndsWith(".yaml")))
        {
            return null;
        }

        var name = ClassPrefix + System.IO.Path.GetFileNameWithoutExtension(path);
        var table = ConfigSource.Tables.FirstOrDefault(table => table.Name == name);
        return table is null ? null : new TableFile(table, hotelId, path);
    }

    private static bool IsCsv(string path) => path.EndsWith(".csv", StringComparison.Ordinal);

    private IReadOnlyList<DataNode> ReadEntries(ConfigSource table, string rowsKey)
    {
        var file = IsCsv(Path) ? CsvReader.Read(Content.ReadText(Path), $"content/{Path}") : Content.ReadData(Path);
        if (file.Kind != DataKind.Map)
            return file.Items;
        if (file[rowsKey] is not { } rows)
            return [file];
        Binder.Fill(table, file.Without(rowsKey));
        return rows.Items;
    }
}
