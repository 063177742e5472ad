using System.Globalization;
using System.Text.Json;

namespace Larkspur.Engine.Hosting;

/// <summary>Small values kept for this device. A change reaches the disk by the end of its frame.</summary>
public static class Preferences
{
    private const string FileName = "preferences.json";
    private const string DamagedFolder = "Damaged";

    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true };
    private static SortedDictionary<string, string> _values = [];
    private static FileStore _folder = null!;
    private static bool _changed;

    /// <summary>Set when the file could not be read nor copied: it is never written over.</summary>
    private static bool _readOnly;

    private static bool _setAside;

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
    /// <summary>
    /// Readies the writing of the file, which its first writing, at the end of the first frame, would otherwise do. It
    /// touches neither the values nor the file.
    /// </summary>
    public static void Prepare() => JsonSerializer.Serialize(new SortedDictionary<string, string>(), Format);

    public static void Save()
    {
        if (!_changed || _readOnly)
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
        (_folder, _values, _changed, _readOnly, _setAside) =
            (new FileStore(dataDirectory), new(StringComparer.Ordinal), false, false, false);
        try
        {
            if (_folder.FileExists(FileName)
                && JsonSerializer.Deserialize<Dictionary<string, string>>(_folder.Read(FileName)) is { } read)
            {
                _values = new(read, StringComparer.Ordinal);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // The file may be perfectly good, or a folder stands in its place: nothing may take its place in this run.
            _readOnly = true;
            Log.Warning($"{FileName} is unreadable, so the defaults are used and it is left as it is: {exception.Message}");
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            Log.Warning($"{FileName} is damaged, so the defaults are used: {exception.Message}");
            SetAside();
        }
    }

    /// <summary>Whether the file was damaged and a copy set aside since the last call. True once for each start.</summary>
    public static bool TakeSetAside()
    {
        var setAside = _setAside;
        _setAside = false;
        return setAside;
    }

    // Kept for whoever wants to rescue it, before the first change writes over it.
    private static void SetAside()
    {
        try
        {
            var copy = $"{DamagedFolder}/{FileName}.{_folder.Fingerprint(FileName)}";
            _folder.Copy(FileName, copy);
            _setAside = true;
            Log.Warning($"A copy of the damaged {FileName} is kept as {copy}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _readOnly = true;
            Log.Error($"{FileName} is damaged and no copy could be made, so it is left as it is: {exception.Message}");
        }
    }

    private static T Parse<T>(string key, T fallback) where T : IParsable<T> =>
        T.TryParse(_values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
