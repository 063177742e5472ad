namespace Larkspur.Core.Framework.Support;

/// <summary>Reads and writes arrays in the shape {"items":[...]}.</summary>
public static class JsonHelper
{
    /// <summary>None for an empty text or an object without items. Broken text throws.</summary>
    public static T[]? FromJson<T>(string? json) => FromJsonObject<Wrapper<T>>(json)?.items;

    /// <summary>None for an empty text. Broken text throws.</summary>
    public static T? FromJsonObject<T>(string? json) where T : class => string.IsNullOrEmpty(json) ? null : Json.Read<T>(json);

    public static string ToJson<T>(T[] array, bool pretty = false) => Json.Write(new Wrapper<T> { items = array }, pretty);

    public sealed class Wrapper<T>
    {
        public T[]? items;
    }
}
