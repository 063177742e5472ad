using System.Globalization;
using System.Text.Json;

namespace Larkspur.Engine.Hosting;

/// <summary>Small values kept for this device. A change reaches the disk by the end of its frame.</summary>
public static class Preferences
{
    private const string FileName = "preferences.json";

    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true };
    private static SortedDictionary<string, string> _values = [];
    private static FileStore _folder = null!;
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
            _folder.Write(FileName, JsonSerializer.Serialize(_values, Format));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be written: {exception.Message}");
        }
    }

    internal static void Load(string dataDirectory)
    {
        (_folder, _values, _changed) = (new FileStore(dataDirectory), new(StringComparer.Ordinal), false);
        try
        {
            if (_folder.FileExists(FileName)
                && JsonSerializer.Deserialize<Dictionary<string, string>>(_folder.Read(FileName)) is { } read)
            {
                _values = new(read, StringComparer.Ordinal);
            }
        }
        catch (Exception exception)
            when (exception is JsonException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} is unreadable, so the defaults are used: {exception.Message}");
        }
    }

    private static T Parse<T>(string key, T fallback) where T : IParsable<T> =>
        T.TryParse(_values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
