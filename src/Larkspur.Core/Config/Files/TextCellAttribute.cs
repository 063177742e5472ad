namespace Larkspur.Core.Config.Files;

/// <summary>Marks a column that players read. Only these may be given in a translation.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TextCellAttribute : Attribute;
