using System.Diagnostics;

namespace Larkspur.Playtest.Hardship;

/// <summary>
/// A real tmpfs of a given size at a folder, for a disk that truly runs full. Root mounts it in place. Anyone else, where
/// the kernel lets a user have a user and mount namespace of their own, gets it mounted in such a namespace, held open by
/// a waiting child process, and the folder becomes a link into that namespace's view of the disk (/proc/PID/root). A
/// program that resolves links by reading them (SQLite does) would land beside the disk; run such a one <see cref="Within"/>.
/// </summary>
public sealed class Tmpfs : IDisposable
{
    private readonly string _folder;
    private readonly Process? _holder;
    private readonly string? _mountPoint;

    private Tmpfs(string folder, Process? holder, string? mountPoint) =>
        (_folder, _holder, _mountPoint) = (folder, holder, mountPoint);

    /// <summary>The command that runs a program where the folder's path leads onto the disk however it is resolved.</summary>
    public IReadOnlyList<string> Within => _holder is null
        ? []
        : ["nsenter", "--target", $"{_holder.Id}", "--user", "--mount", "--preserve-credentials"];

    /// <summary>How the last <see cref="Mount"/> got its disk, or why it got none.</summary>
    public static string Way { get; private set; } = "not tried";

    /// <summary>An empty tmpfs at <paramref name="folder"/>, which must not exist yet; null where none can be had.</summary>
    public static Tmpfs? Mount(string folder, long bytes)
    {
        if (!OperatingSystem.IsLinux())
        {
            Way = "not Linux";
            return null;
        }

        folder = Path.GetFullPath(folder);
        var size = $"size={bytes}";
        if (Environment.UserName == "root")
        {
            Directory.CreateDirectory(folder);
            if (Run("mount", "-t", "tmpfs", "-o", size, "tmpfs", folder) is null)
            {
                Way = "mounted by root";
                return new Tmpfs(folder, null, null);
            }

            Directory.Delete(folder);
        }

        return InOwnNamespace(folder, size);
    }

    /// <summary>Unmounts the disk; what it held is gone, and nothing is left at the folder.</summary>
    public void Dispose()
    {
        if (_holder is null)
        {
            Run("umount", _folder);
            Directory.Delete(_folder);
            return;
        }

        // The namespace, and the disk with it, ends with the last process in it.
        _holder.Kill();
        _holder.WaitForExit();
        _holder.Dispose();
        File.Delete(_folder);
        Directory.Delete(_mountPoint!);
    }

    private static Tmpfs? InOwnNamespace(string folder, string size)
    {
        var mountPoint = folder + ".mount";
        Directory.CreateDirectory(mountPoint);
        var start = new ProcessStartInfo("unshare",
            ["--user", "--map-root-user", "--mount", "sh", "-c",
                "mount -t tmpfs -o \"$1\" tmpfs \"$2\" && echo mounted && exec sleep 86400", "sh", size, mountPoint])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Process? holder = null;
        try
        {
            holder = Process.Start(start)!;
            if (holder.StandardOutput.ReadLine() != "mounted")
            {
                holder.WaitForExit();
                Way = $"no namespace of its own: {holder.StandardError.ReadToEnd().Trim()}";
                holder.Dispose();
                Directory.Delete(mountPoint);
                return null;
            }

            File.CreateSymbolicLink(folder, $"/proc/{holder.Id}/root{mountPoint}");
            Way = "mounted in a user and mount namespace of its own";
            return new Tmpfs(folder, holder, mountPoint);
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or IOException)
        {
            Way = $"no namespace of its own: {error.Message}";
            if (holder is { HasExited: false })
                holder.Kill();
            holder?.Dispose();
            Directory.Delete(mountPoint);
            return null;
        }
    }

    /// <summary>Null when the program ran and succeeded; else what it said.</summary>
    private static string? Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            var said = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : said.Trim();
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            return error.Message;
        }
    }
}
