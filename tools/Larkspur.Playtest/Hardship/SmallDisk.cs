namespace Larkspur.Playtest.Hardship;

/// <summary>
/// A data folder moved onto a tmpfs just big enough for it, and then filled to the brim (see <see cref="Tmpfs"/> for who
/// may have one).
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private const int Slack = 64 << 10;

    private readonly string _folder;
    private readonly string _kept;
    private readonly string _ballast;
    private readonly Tmpfs _disk;

    private SmallDisk(string folder, string kept, Tmpfs disk)
    {
        (_folder, _kept, _ballast, _disk) = (folder, kept, Path.Combine(folder, "ballast"), disk);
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

    /// <summary>Null where no tmpfs can be had; <see cref="Tmpfs.Way"/> says why.</summary>
    public static SmallDisk? Mount(string folder)
    {
        // Each file takes whole pages.
        var size = Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Sum(file => (new FileInfo(file).Length + 4095) / 4096 * 4096);
        var kept = folder + ".kept";
        Directory.Move(folder, kept);
        if (Tmpfs.Mount(folder, Math.Max(200 << 10, size * 2 + Slack)) is not { } disk)
        {
            Directory.Move(kept, folder);
            return null;
        }

        try
        {
            return new SmallDisk(folder, kept, disk);
        }
        catch
        {
            disk.Dispose();
            Directory.Move(kept, folder);
            throw;
        }
    }

    /// <inheritdoc cref="Tmpfs.Within"/>
    public IReadOnlyList<string> Within => _disk.Within;

    /// <summary>Gives the room back.</summary>
    public void Free() => File.Delete(_ballast);

    /// <summary>Puts the folder back in its place, as the disk leaves it.</summary>
    public void Dispose()
    {
        var left = _folder + ".left";
        Directory.CreateDirectory(left);
        CopyTree(_folder, left);
        _disk.Dispose();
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
}
