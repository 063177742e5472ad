using System.Globalization;
using System.Text.Json;

namespace Larkspur.Engine.Hosting;

/// <summary>Small values kept for this device. A change reaches the disk by the end of its frame.</summary>
public static class Preferences
{
    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true };
    private static SortedDictionary<string, string> _values = [];
    private static string _path = "";
    private static bool _changed;

    public static bool Has(string key) => _values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Parse(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Parse(key, fallback);

    public static void SetString(string key, string value)
    {
        _changed |= _values.GetValueOrDefault(key) != value;
        _values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Remove(string key) => _changed |= _values.Remove(key);

    /// <summary>Writes any change now.</summary>
    public static void Save()
    {
        if (!_changed)
            return;

        _changed = false;
        try
        {
            AtomicFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(_values, Format));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be written: {exception.Message}");
        }
    }

    internal static void Load(string dataDirectory)
    {
        (_path, _values, _changed) = (Path.Combine(dataDirectory, "preferences.json"), new(StringComparer.Ordinal), false);
        try
        {
            if (File.Exists(_path) && JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(_path)) is { } read)
                _values = new(read, StringComparer.Ordinal);
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{_path} is unreadable, so the defaults are used: {exception.Message}");
        }
    }

    private static T Parse<T>(string key, T fallback) where T : IParsable<T> =>
        T.TryParse(_values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
