namespace Larkspur.Core.Data.Saving;

/// <summary>Where save files are kept. Paths use "/" and are relative to the store's root; every call finishes at once.</summary>
public interface ISaveAdapter
{
    bool ExistFile(string file);

    bool ExistFolder(string folder);

    void SaveRawString(string file, string data);

    void Save<T>(string file, string key, T value) where T : notnull;

    T Load<T>(string key, string file);

    T LoadInto<T>(string file, string key, T target) where T : class;

    string LoadRawString(string file);

    /// <summary>Null when there is no such file.</summary>
    string[]? GetKeys(string file);

    /// <summary>Bare names, always in the same order.</summary>
    string[] GetFiles(string folder);

    string[] GetFolders(string path);

    void DeleteFile(string file);

    void DeleteKey(string file, string key);

    void DeleteDirectory(string dir);

    void SetEncryption(bool encryption);

    /// <inheritdoc cref="FileStore.WriteTogether"/>
    void WriteTogether(Action writes, Action<Exception>? lost = null);

    /// <summary>Keeps the file's bytes outside the save tree, on this device only, where no later save overwrites them.</summary>
    void SetAside(string file, bool keepOriginal);
}
