using nietras.SeparatedValues;

namespace Larkspur.Engine.Assets.Data;

/// <summary>Reads CSV with a header as a list of maps. Cells may be padded, and a line that starts with # is a comment.</summary>
public static class CsvReader
{
    private static readonly SepReaderOptions Options = new(new Sep(','))
    {
        HasHeader = false,
        DisableColCountCheck = true,
        Unescape = true,
        Trim = SepTrim.Outer,
    };

    /// <param name="file">The name that errors give as the source.</param>
    public static DataNode Read(string text, string file)
    {
        // Comments are blanked, not dropped, so that the lines keep their numbers.
        var lines = text.ReplaceLineEndings("\n").Split('\n').Select(line => line.TrimStart().StartsWith('#') ? "" : line);
        using var reader = Options.FromText(string.Join('\n', lines));

        string[]? header = null;
        var rows = new List<DataNode>();
        foreach (var row in reader)
        {
            if (row.Span.IsWhiteSpace())
                continue;

            var (cells, line) = (row[..].ToStringsArray(), row.LineNumberFrom);
            if (header is null)
            {
                header = cells.Distinct().Count() == cells.Length
                    ? cells
                    : throw new ContentException(file, line, "a column is named twice");
                continue;
            }

            if (cells.Length > header.Length)
            {
                throw new ContentException(file, line,
                    $"row {rows.Count + 1}, column {cells.Length}: the header has only {header.Length} columns");
            }

            var named = header.Zip(cells,
                (column, cell) => KeyValuePair.Create(column, DataNode.OfText(cell is "" ? null : cell, file, line)));
            rows.Add(DataNode.OfMap(named, file, line));
        }

        return DataNode.OfList(rows, file, 1);
    }
}
