using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Larkspur.Engine.Hosting;

namespace Larkspur.Engine.Storage;

/// <summary>
/// Text files under one root folder, addressed by "/" paths and encrypted when a password is given. A write replaces
/// the whole file or nothing, so a process killed at any moment leaves the old text or the new.
/// </summary>
public sealed class FileStore(string root, string? password = null)
{
    private const string PartialSuffix = ".partial";

    /// <summary>Far more than any file of a save holds. A larger one is damage, and is not read into memory.</summary>
    private const long MaxFileBytes = 16 << 20;

    /// <summary>How much of a file its fingerprint reads: enough to tell two damaged files apart.</summary>
    private const int FingerprintBytes = 1 << 20;

    // Strict, so that text decrypted with the wrong password is an error even when its padding happens to fit.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// The wait for the disk and the renames that end the last <see cref="WriteTogether"/>, which go on away from its caller.
    /// Every store waits for them before it touches a file, so files read and change as if that call had ended with them.
    /// </summary>
    private static Task _landing = Task.CompletedTask;

    /// <summary>The failures of landings, each with its listener, that the main thread has yet to hear of.</summary>
    private static readonly ConcurrentQueue<Action> Unheard = new();

    private static readonly Action HearFailures = () =>
    {
        while (Unheard.TryDequeue(out var failure))
            Guard.Run(failure);
    };

    /// <summary>The files whose new bytes wait beside them, while <see cref="WriteTogether"/> runs.</summary>
    private List<string>? _waiting;

    /// <summary>Returns once every write made so far is on the disk, or has failed.</summary>
    public static void AwaitLanding() => _landing.Wait();

    /// <summary>
    /// Waits for every write made so far, and tells of a failure among them at once rather than in a frame that, as the game
    /// ends, would never come.
    /// </summary>
    public static void Settle()
    {
        AwaitLanding();
        HearFailures();
    }

    /// <summary>Whether a text can be one name of a path, on every system, without reaching out of its folder.</summary>
    public static bool IsValidName(string name) =>
        name.Length > 0 && name[^1] is not ('.' or ' ') && !name.EndsWith(PartialSuffix, StringComparison.Ordinal)
        && !name.Any(c => char.IsControl(c) || c is '/' or '\\' or ':');

    /// <summary>
    /// Whether anything stands at the file's path. A folder or a link that loops counts, so that reading it fails
    /// and names it, rather than the file being taken for one never written and a new one made in its place.
    /// </summary>
    public bool FileExists(string file)
    {
        AwaitLanding();
        var path = Resolve(file);
        return File.Exists(path) || IsNoFileAt(path);
    }

    /// <summary>Whether a folder, or a link that leads back to itself, stands where the file should be.</summary>
    public bool IsNoFile(string file)
    {
        AwaitLanding();
        return IsNoFileAt(Resolve(file));
    }

    /// <summary>
    /// Moves whatever stands at the file's path, a file, a folder with all it holds or a link as it is, to another path. A
    /// file there already is replaced.
    /// </summary>
    public void MoveAside(string file, string to)
    {
        AwaitLanding();
        var (path, target) = (Resolve(file), Resolve(to));
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null)
            Directory.Move(path, target);
        else
            File.Move(path, target, overwrite: true);
    }

    public bool FolderExists(string folder)
    {
        AwaitLanding();
        return Directory.Exists(Resolve(folder));
    }

    public string Read(string file)
    {
        AwaitLanding();
        var path = Resolve(file);
        if (IsNoFileAt(path))
            throw new InvalidDataException($"A folder or a looping link stands in the place of {file}.");

        if (new FileInfo(path).Length is var length and > MaxFileBytes)
            throw new InvalidDataException($"{file} holds {length} bytes, more than any save file.");

        var stored = File.ReadAllBytes(path);
        return Utf8.GetString(password is null ? stored : FileCipher.Decrypt(stored, password));
    }

    public void Write(string file, string text)
    {
        var plain = Utf8.GetBytes(text);
        Replace(Resolve(file), password is null ? plain : FileCipher.Encrypt(plain, password));
    }

    /// <summary>
    /// Runs many writes with one wait for the disk, which is most of what a write costs. A full or read-only disk still fails
    /// each write as it is made; the files are replaced, in order, only at the end.
    /// </summary>
    /// <param name="lost">
    /// With it, the wait and the renames are left to another thread, and it hears of their failure on the main thread. Until
    /// they end the files read as before to anyone but a store, which waits for them. Without it, they end within the call,
    /// and their failure is the caller's.
    /// </param>
    public void WriteTogether(Action writes, Action<Exception>? lost = null)
    {
        if (_waiting is not null)
        {
            writes();
            return;
        }

        AwaitLanding();
        var paths = _waiting = [];
        try
        {
            writes();
        }
        finally
        {
            _waiting = null;
            if (paths.Count > 0 && lost is null)
                Land(paths);
            else if (paths.Count > 0)
                _landing = Task.Run(() => LandAway(paths, lost!));
        }
    }

    /// <summary>Copies the stored bytes, readable or not.</summary>
    public void Copy(string from, string to)
    {
        AwaitLanding();
        Replace(Resolve(to), File.ReadAllBytes(Resolve(from)));
    }

    /// <summary>A short hash of the stored bytes, of their first megabyte and their length when there are more.</summary>
    public string Fingerprint(string file)
    {
        AwaitLanding();
        using var stream = File.OpenRead(Resolve(file));
        var start = new byte[(int)Math.Min(stream.Length, FingerprintBytes)];
        stream.ReadExactly(start);
        byte[] hashed = stream.Length > FingerprintBytes ? [.. start, .. BitConverter.GetBytes(stream.Length)] : start;
        return Convert.ToHexStringLower(SHA256.HashData(hashed), 0, 4);
    }

    /// <summary>The bare names of the files directly in a folder, numbers in rising order.</summary>
    public string[] GetFiles(string folder)
    {
        AwaitLanding();
        return Listed(Directory.EnumerateFiles(Resolve(folder)));
    }

    public string[] GetFolders(string folder)
    {
        AwaitLanding();
        return Listed(Directory.EnumerateDirectories(Resolve(folder)));
    }

    public void DeleteFile(string file)
    {
        AwaitLanding();
        if (File.Exists(Resolve(file)))
            File.Delete(Resolve(file));
    }

    /// <summary>The folder is renamed first, so that a killed process leaves all of it or none.</summary>
    public void DeleteFolder(string folder)
    {
        AwaitLanding();
        var path = Resolve(folder);
        var doomed = path + PartialSuffix;
        if (Directory.Exists(doomed))
            Directory.Delete(doomed, recursive: true);
        if (!Directory.Exists(path))
            return;

        Directory.Move(path, doomed);
        Directory.Delete(doomed, recursive: true);
    }

    // A link to a file that is missing is left to fail as a refusal: its drive may merely be away.
    private static bool IsNoFileAt(string path)
    {
        if (Directory.Exists(path))
            return true;

        var link = new FileInfo(path);
        if (link.LinkTarget is null)
            return false;

        try
        {
            link.ResolveLinkTarget(returnFinalTarget: true);
            return false;
        }
        catch (IOException)
        {
            // It leads back to itself.
            return true;
        }
    }

    private static void Flush(string path)
    {
        using var handle = File.OpenHandle(path + PartialSuffix, FileMode.Open, FileAccess.Write);
        RandomAccess.FlushToDisk(handle);
    }

    private static void TakeOver(string path) => File.Move(path + PartialSuffix, path, overwrite: true);

    // A failure leaves the old files whole, and those after it in the batch too, so that none is newer than one before it.
    private static void Land(List<string> paths)
    {
        var landed = 0;
        try
        {
            Parallel.ForEach(paths, Flush);
            for (; landed < paths.Count; landed++)
                TakeOver(paths[landed]);
        }
        catch
        {
            // A full disk would else keep the stumps, and be fuller for every try.
            paths.Skip(landed).ToList().ForEach(Discard);
            throw;
        }
    }

    private static void Discard(string path)
    {
        try
        {
            File.Delete(path + PartialSuffix);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // What cannot be deleted is written over by the next write of the same file.
        }
    }

    private static void LandAway(List<string> paths, Action<Exception> lost)
    {
        try
        {
            Land(paths);
        }
        catch (Exception error)
        {
            Unheard.Enqueue(() => lost(error));
            MainThread.Post(HearFailures);
        }
    }

    private void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        AwaitLanding();

        // Should this write fail half-way, an earlier one of the same file must not put the stump in its place.
        _waiting?.Remove(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        try
        {
            File.WriteAllBytes(path + PartialSuffix, bytes);
        }
        catch
        {
            Discard(path);
            throw;
        }

        if (_waiting is not null)
        {
            _waiting.Add(path);
            return;
        }

        Land([path]);
    }

    // Shorter names first puts "2" before "10", and is the same on every file system.
    private static string[] Listed(IEnumerable<string> paths) =>
    [
        .. paths.Select(path => Path.GetFileName(path))
            .Where(IsValidName)
            .OrderBy(name => name.Length)
            .ThenBy(name => name, StringComparer.Ordinal),
    ];

    private string Resolve(string path)
    {
        var names = path.Split('/');
        if (!names.All(IsValidName))
            throw new ArgumentException($"\"{path}\" is not a path inside the store.", nameof(path));
        return Path.Combine([root, .. names]);
    }
}
