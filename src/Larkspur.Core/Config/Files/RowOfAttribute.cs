namespace Larkspur.Core.Config.Files;

/// <summary>
/// Marks a column that holds the id of a row of another table, of the same hotel for a table that is split.
/// <see cref="TableReferences"/> finds the ids that point at nothing.
/// </summary>
/// <param name="table">The table class, such as <c>typeof(ConfigItem)</c>.</param>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RowOfAttribute(Type table) : Attribute
{
    public Type Table => table;

    /// <summary>The id that stands for no row.</summary>
    public int None { get; init; }
}

/// <summary>Marks a column that no row may leave out or empty, since its default means nothing.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredCellAttribute : Attribute;
