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

    /// <summary>Works out ahead how a class is written and read, which its first writing or reading would otherwise do.</summary>
    /// <remarks>Only options that can no longer change keep what they work out, as the first writing makes them.</remarks>
    public static void Prepare(Type type)
    {
        Compact.MakeReadOnly();
        Compact.GetTypeInfo(type);
    }

    public static T Read<T>(string text) => (T)Read(text, typeof(T));

    public static object Read(string text, Type type) =>
        JsonSerializer.Deserialize(text, type, Compact) ?? throw new JsonException($"Expected a {type.Name}, found null.");

    /// <summary>
    /// As <see cref="Read(string, Type)"/>, for a stored record: text of another shape throws rather than passing for a
    /// blank one. An older record that lacks only some of the fields is read.
    /// </summary>
    public static object ReadRecord(string text, Type type)
    {
        using var document = JsonDocument.Parse(text);
        CheckShape(document.RootElement, type);
        return document.RootElement.Deserialize(type, Compact)
            ?? throw new JsonException($"Expected a {type.Name}, found null.");
    }

    /// <summary>
    /// Overwrites the fields that the text names. If any of it is broken, or it is of another shape (see
    /// <see cref="ReadRecord"/>), the target is left untouched.
    /// </summary>
    public static T ReadInto<T>(string text, T target) where T : class
    {
        using var document = JsonDocument.Parse(text);
        CheckShape(document.RootElement, target.GetType());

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

    /// <summary>An object with at least one of the type's keys. The keys' values are checked as they are read.</summary>
    private static void CheckShape(JsonElement root, Type type)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException($"Expected a {type.Name}, found {root.ValueKind}.");

        var fields = Compact.GetTypeInfo(type).Properties;
        if (fields.Count > 0 && !fields.Any(field => root.TryGetProperty(field.Name, out _)))
            throw new JsonException($"Expected a {type.Name}, found an object with none of its keys.");
    }
}
