using System.Globalization;

namespace Larkspur.Core.Progression.Guide.Tasks;

/// <summary>An argument as a tree writes it: a type and a text.</summary>
public sealed record TypeValue(TypeCode typeCode, string value)
{
    public object ToObject() => typeCode switch
    {
        TypeCode.Boolean => bool.Parse(value),
        TypeCode.Int32 => int.Parse(value, CultureInfo.InvariantCulture),
        TypeCode.Single => float.Parse(value, CultureInfo.InvariantCulture),
        TypeCode.String => value,
        _ => throw new NotSupportedException("Blow up in fantastic ways!"),
    };
}
