using System.Security.Cryptography;
using Larkspur.Playtest.Hardship;

namespace Larkspur.Playtest.Scripts;

/// <summary>What can happen to the save files between two runs.</summary>
public static class SaveWords
{
    private static SmallDisk? _disk;

    /// <summary>Cuts the save file whose path ends like that in half, and remembers how the whole save then looks.</summary>
    [Word("truncate-save", BeforeStart = true)]
    public static void Truncate(Rig rig, string pathEnd)
    {
        var file = SaveFiles(rig).Single(path => path.Replace('\\', '/').EndsWith(pathEnd, StringComparison.Ordinal));
        var bytes = File.ReadAllBytes(file);
        File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
        File.WriteAllLines(FingerprintFile(rig), Fingerprints(rig));
    }

    /// <summary>No save file has been written, added or deleted since <c>truncate-save</c>.</summary>
    [Word("expect-save-untouched", BeforeStart = true)]
    public static void ExpectUntouched(Rig rig)
    {
        var changed = Fingerprints(rig).ToHashSet();
        changed.SymmetricExceptWith(File.ReadLines(FingerprintFile(rig)));
        if (changed.Count > 0)
            throw new PlaytestFailure($"The save has changed: {string.Join(", ", changed.Take(4))}");
    }

    /// <summary>
    /// Puts the save folder on a small disk with no room left, for the rest of this life of the game; the folder comes back
    /// as the disk leaves it when the tool ends. Fails where no small disk can be had.
    /// </summary>
    [Word("fill-disk", BeforeStart = true)]
    public static void FillDisk(Rig rig)
    {
        if (_disk is not null)
            return;
        _disk = SmallDisk.Mount(SaveFolder(rig)) ?? throw new PlaytestFailure($"No small disk: {Tmpfs.Way}.");
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            SaveSystem.AwaitDisk();
            _disk?.Dispose();
            _disk = null;
        };
    }

    /// <summary>Gives the room taken by <c>fill-disk</c> back.</summary>
    [Word("free-disk")]
    public static void FreeDisk(Rig rig) =>
        (_disk ?? throw new PlaytestFailure("free-disk needs a fill-disk before it.")).Free();

    [Word("remove-save", BeforeStart = true)]
    public static void RemoveSave(Rig rig) => Directory.Delete(SaveFolder(rig), recursive: true);

    private static string SaveFolder(Rig rig) => Path.Combine(rig.Host.DataDirectory, SavePath.SaveFolder);

    private static string FingerprintFile(Rig rig) => Path.Combine(rig.Host.DataDirectory, "save.note");

    private static IEnumerable<string> SaveFiles(Rig rig) =>
        Directory.EnumerateFiles(SaveFolder(rig), "*", SearchOption.AllDirectories);

    private static IEnumerable<string> Fingerprints(Rig rig) =>
        SaveFiles(rig).Select(path => $"{path} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)))}");
}
