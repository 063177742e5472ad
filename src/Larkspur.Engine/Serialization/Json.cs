using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Larkspur.Engine.Serialization;

/// <summary>
/// Objects as JSON text, field by field (see <see cref="FieldContract"/>). Reading ignores unknown keys and leaves absent
/// fields as they were constructed; empty or broken text throws <see cref="JsonException"/>.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldContract.Apply } },
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new FiniteSingleConverter(), new FiniteDoubleConverter() },
    };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true, IndentSize = 4 };

    /// <summary>Writes the fields of the value's run-time class, whatever it is held as.</summary>
    public static string Write(object value, bool pretty = false) =>
        JsonSerializer.Serialize(value, value.GetType(), pretty ? Indented : Compact);

    public static T Read<T>(string text) => (T)Read(text, typeof(T));

    public static object Read(string text, Type type) =>
        JsonSerializer.Deserialize(text, type, Compact) ?? throw new JsonException($"Expected a {type.Name}, found null.");

    /// <summary>Overwrites the fields that the text names. If any of it is broken, the target is left untouched.</summary>
    public static T ReadInto<T>(string text, T target) where T : class
    {
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"Expected a {target.GetType().Name}, found {document.RootElement.ValueKind}.");

        var values = new List<(JsonPropertyInfo Field, object? Value)>();
        foreach (var field in Compact.GetTypeInfo(target.GetType()).Properties)
        {
            if (document.RootElement.TryGetProperty(field.Name, out var element))
                values.Add((field, element.Deserialize(field.PropertyType, Compact)));
        }

        foreach (var (field, value) in values)
            field.Set!(target, value);
        return target;
    }
}
