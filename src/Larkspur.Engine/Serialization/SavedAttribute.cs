namespace Larkspur.Engine.Serialization;

/// <summary>Has <see cref="Json"/> write a field that is not public. To leave a public one out, mark it NonSerialized.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedAttribute(string? key = null) : Attribute
{
    /// <summary>The key in the text, when it is not the field's name.</summary>
    public string? Key { get; } = key;
}
