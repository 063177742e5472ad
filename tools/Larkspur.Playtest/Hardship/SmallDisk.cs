using System.Diagnostics;

namespace Larkspur.Playtest.Hardship;

/// <summary>
/// A data folder moved onto a tmpfs just big enough for it, and then filled to the brim. It takes root to mount.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private const int Slack = 64 << 10;

    private readonly string _folder;
    private readonly string _kept;
    private readonly string _ballast;

    private SmallDisk(string folder, string kept)
    {
        (_folder, _kept, _ballast) = (folder, kept, Path.Combine(folder, "ballast"));
        CopyTree(kept, folder);
        using var stream = File.Create(_ballast);
        var block = new byte[4096];
        try
        {
            while (true)
                stream.Write(block);
        }
        catch (IOException)
        {
            // No room left.
        }
    }

    /// <summary>Null where a tmpfs cannot be mounted.</summary>
    public static SmallDisk? Mount(string folder)
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
            return null;

        // Each file takes whole pages.
        var size = Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Sum(file => (new FileInfo(file).Length + 4095) / 4096 * 4096);
        var kept = folder + ".kept";
        Directory.Move(folder, kept);
        Directory.CreateDirectory(folder);
        if (Run("mount", "-t", "tmpfs", "-o", $"size={Math.Max(200 << 10, size * 2 + Slack)}", "tmpfs", folder))
        {
            try
            {
                return new SmallDisk(folder, kept);
            }
            catch
            {
                Run("umount", folder);
                throw;
            }
        }

        Directory.Delete(folder);
        Directory.Move(kept, folder);
        return null;
    }

    /// <summary>Gives the room back.</summary>
    public void Free() => File.Delete(_ballast);

    /// <summary>Puts the folder back in its place, as the disk leaves it.</summary>
    public void Dispose()
    {
        var left = _folder + ".left";
        Directory.CreateDirectory(left);
        CopyTree(_folder, left);
        Run("umount", _folder);
        Directory.Delete(_folder);
        Directory.Move(left, _folder);
        Directory.Delete(_kept, recursive: true);
    }

    private static void CopyTree(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    private static bool Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
