namespace Larkspur.Core.Config.Files;

/// <summary>A row of a table file, counted from 1, for saying where a fault is.</summary>
internal readonly record struct RowPlace(int Number)
{
    public void InColumn(string column, DataNode cell, Action read)
    {
        try
        {
            read();
        }
        catch (ContentException fault)
        {
            throw new ContentException(cell.File, Math.Max(cell.Line, fault.Line),
                $"row {Number}, column {column}: {fault.Problem}");
        }
    }
}
