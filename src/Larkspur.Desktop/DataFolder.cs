namespace Larkspur.Desktop;

/// <summary>The player's folder, held for this run so that two copies of the game never write one save.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream _lock;

    private DataFolder(string path)
    {
        Path = Directory.CreateDirectory(path).FullName;
        _lock = new FileStream(System.IO.Path.Combine(Path, ".lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
    }

    public static string DefaultPath => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Larkspur");

    public string Path { get; }

    public static DataFolder Claim(string path)
    {
        try
        {
            var folder = new DataFolder(path);

            // An old lock file can be writable in a folder that no longer is.
            File.Create(System.IO.Path.Combine(path, ".probe"), 1, FileOptions.DeleteOnClose).Dispose();
            return folder;
        }
        catch (IOException exception) when (IsSharingViolation(exception))
        {
            throw new CannotStartException($"Another running copy is using {path}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new CannotStartException($"The folder {path} cannot be written: {exception.Message}");
        }
    }

    public void Dispose() => _lock.Dispose();

    /// <summary>Windows reports a sharing violation; Linux and macOS report that the lock would block.</summary>
    private static bool IsSharingViolation(IOException exception) =>
        (exception.HResult & 0xffff) == (OperatingSystem.IsWindows() ? 32 : OperatingSystem.IsLinux() ? 11 : 35);
}
