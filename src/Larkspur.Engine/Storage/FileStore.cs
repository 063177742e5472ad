using System.Security.Cryptography;
using System.Text;

namespace Larkspur.Engine.Storage;

/// <summary>
/// Text files under one root folder, addressed by "/" paths and encrypted when a password is given. A write replaces
/// the whole file or nothing, so a process killed at any moment leaves the old text or the new.
/// </summary>
public sealed class FileStore(string root, string? password = null)
{
    private const string PartialSuffix = ".partial";

    // Strict, so that text decrypted with the wrong password is an error even when its padding happens to fit.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Whether a text can be one name of a path, on every system, without reaching out of its folder.</summary>
    public static bool IsValidName(string name) =>
        name.Length > 0 && name[^1] is not ('.' or ' ') && !name.EndsWith(PartialSuffix, StringComparison.Ordinal)
        && !name.Any(c => char.IsControl(c) || c is '/' or '\\' or ':');

    public bool FileExists(string file) => File.Exists(Resolve(file));

    public bool FolderExists(string folder) => Directory.Exists(Resolve(folder));

    public string Read(string file)
    {
        var stored = File.ReadAllBytes(Resolve(file));
        return Utf8.GetString(password is null ? stored : FileCipher.Decrypt(stored, password));
    }

    public void Write(string file, string text)
    {
        var plain = Utf8.GetBytes(text);
        Replace(Resolve(file), password is null ? plain : FileCipher.Encrypt(plain, password));
    }

    /// <summary>Copies the stored bytes, readable or not.</summary>
    public void Copy(string from, string to) => Replace(Resolve(to), File.ReadAllBytes(Resolve(from)));

    /// <summary>A short hash of the stored bytes.</summary>
    public string Fingerprint(string file) => Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(Resolve(file))), 0, 4);

    /// <summary>The bare names of the files directly in a folder, numbers in rising order.</summary>
    public string[] GetFiles(string folder) =>
        Sorted(Directory.EnumerateFiles(Resolve(folder)).Where(path => !path.EndsWith(PartialSuffix, StringComparison.Ordinal)));

    public string[] GetFolders(string folder) => Sorted(Directory.EnumerateDirectories(Resolve(folder)));

    public void DeleteFile(string file)
    {
        if (FileExists(file))
            File.Delete(Resolve(file));
    }

    public void DeleteFolder(string folder)
    {
        if (FolderExists(folder))
            Directory.Delete(Resolve(folder), recursive: true);
    }

    private static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var partial = path + PartialSuffix;
        using (var handle = File.OpenHandle(partial, FileMode.Create, FileAccess.Write))
        {
            RandomAccess.Write(handle, bytes, fileOffset: 0);
            RandomAccess.FlushToDisk(handle);
        }

        File.Move(partial, path, overwrite: true);
    }

    // Shorter names first puts "2" before "10", and is the same on every file system.
    private static string[] Sorted(IEnumerable<string> paths) =>
        [.. paths.Select(path => Path.GetFileName(path)).Order(StringComparer.Ordinal).OrderBy(name => name.Length)];

    private string Resolve(string path)
    {
        var names = path.Split('/');
        if (!names.All(IsValidName))
            throw new ArgumentException($"\"{path}\" is not a path inside the store.", nameof(path));
        return Path.Combine([root, .. names]);
    }
}
