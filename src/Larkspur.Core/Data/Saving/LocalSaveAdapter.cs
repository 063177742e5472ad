using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Larkspur.Core.Data.Saving;

/// <summary>Save files in the player's data folder. A keyed file is one JSON object with a member per key.</summary>
public class LocalSaveAdapter : ISaveAdapter
{
    private const string DamagedFolder = "Damaged";

    // Shared by all adapters: they all work on the same files.
    private static FileStore _files = null!;

    /// <summary>The same files read as they stand, while <see cref="_files"/> is encrypted.</summary>
    private static FileStore? _plainFiles;

    public LocalSaveAdapter(bool encryption = true) => SetEncryption(encryption);

    public void SetEncryption(bool encryption)
    {
        _files = new FileStore(App.DataDirectory, encryption ? Settings.Section<SaveSettings>("save").password : null);
        _plainFiles = encryption ? new FileStore(App.DataDirectory) : null;
    }

    public bool ExistFile(string file) => _files.FileExists(file);

    public bool ExistFolder(string folder) => _files.FolderExists(folder);

    public string[] GetFiles(string folder) => _files.GetFiles(folder);

    public string[] GetFolders(string path) => _files.GetFolders(path);

    public string LoadRawString(string file) => Read(file);

    public virtual void SaveRawString(string file, string data) => _files.Write(file, data);

    public void WriteTogether(Action writes, Action<Exception>? lost = null) => _files.WriteTogether(writes, lost);

    public virtual void DeleteFile(string file) => _files.DeleteFile(file);

    public virtual void DeleteDirectory(string dir) => _files.DeleteFolder(dir);

    public virtual void Save<T>(string file, string key, T value) where T : notnull
    {
        var values = ExistFile(file) ? ReadKeyed(file) : [];
        values[key] = JsonNode.Parse(Json.Write(value));
        _files.Write(file, values.ToJsonString());
    }

    public T Load<T>(string key, string file) => Json.Read<T>(ReadKey(file, key));

    public T LoadInto<T>(string file, string key, T target) where T : class => Json.ReadInto(ReadKey(file, key), target);

    public string[]? GetKeys(string file) => ExistFile(file) ? [.. ReadKeyed(file).Select(pair => pair.Key)] : null;

    public virtual void DeleteKey(string file, string key)
    {
        if (ExistFile(file) && ReadKeyed(file) is var values && values.Remove(key))
            _files.Write(file, values.ToJsonString());
    }

    public void SetAside(string file, bool keepOriginal)
    {
        // A folder or a link in the file's place has no bytes to copy, and cannot stay: it is moved aside whole.
        if (_files.IsNoFile(file))
        {
            if (!keepOriginal)
            {
                var number = 1;
                while (_files.FileExists($"{DamagedFolder}/{file}.moved-{number}"))
                    number++;
                _files.MoveAside(file, $"{DamagedFolder}/{file}.moved-{number}");
            }

            return;
        }

        // Named by content, so that the same damage met at every start leaves one copy. One that goes is moved, which
        // neither reads it nor needs room for it twice.
        var copy = $"{DamagedFolder}/{file}.{_files.Fingerprint(file)}";
        if (keepOriginal)
            _files.Copy(file, copy);
        else
            _files.MoveAside(file, copy);
    }

    /// <summary>
    /// A file still in plain text, as older versions and hands leave them, is encrypted in place as it is read.
    /// </summary>
    private static string Read(string file)
    {
        try
        {
            return _files.Read(file);
        }
        catch (Exception error) when (error is CryptographicException or DecoderFallbackException
            && _plainFiles is not null && ReadPlain(file) is { } text)
        {
            _files.Write(file, text);
            return text;
        }
    }

    /// <summary>The text of a file that is a JSON object as it stands; null for anything else.</summary>
    private static string? ReadPlain(string file)
    {
        try
        {
            var text = _plainFiles!.Read(file);
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object ? text : null;
        }
        catch (Exception error) when (error is JsonException or DecoderFallbackException)
        {
            return null;
        }
    }

    private static JsonObject ReadKeyed(string file) => JsonNode.Parse(Read(file))!.AsObject();

    private static string ReadKey(string file, string key) =>
        ReadKeyed(file)[key]?.ToJsonString() ?? throw new KeyNotFoundException($"{file} has no key \"{key}\".");
}
