using System.Text.Json;
using System.Text.Json.Serialization;

namespace Larkspur.Engine.Serialization;

/// <summary>JSON has no NaN or infinity, and one bad number must not keep a whole record from being written.</summary>
internal sealed class FiniteSingleConverter : JsonConverter<float>
{
    /// <summary>A number too big for 32 bits would come back as infinity, which no field can use.</summary>
    public override float Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        reader.GetSingle() is var value && float.IsFinite(value)
            ? value
            : throw new JsonException($"{reader.GetDouble()} is beyond the range of a 32-bit number");

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(float.IsNaN(value) ? 0 : Math.Clamp(value, float.MinValue, float.MaxValue));
}

/// <inheritdoc cref="FiniteSingleConverter"/>
internal sealed class FiniteDoubleConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => reader.GetDouble();

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(double.IsNaN(value) ? 0 : Math.Clamp(value, double.MinValue, double.MaxValue));
}
