namespace Larkspur.Core.Config.Files;

/// <summary>
/// A row with cells that hold JSON text. Table files write these as plain YAML, which is checked while loading.
/// </summary>
public interface IJsonCells
{
    /// <summary>The class that a column's JSON describes; none for any other column.</summary>
    Type? JsonTypeOf(string column);
}
