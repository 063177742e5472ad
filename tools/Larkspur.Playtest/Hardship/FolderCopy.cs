namespace Larkspur.Playtest.Hardship;

/// <summary>Every file under a folder, as it was at one moment, by its "/" path.</summary>
public sealed class FolderCopy(string folder)
{
    public Dictionary<string, byte[]> Files { get; } = Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(folder, path).Replace('\\', '/'), File.ReadAllBytes)
        : [];

    public bool Holds(byte[] bytes) => Files.Values.Any(bytes.SequenceEqual);

    /// <summary>The files that have been written, added or deleted since.</summary>
    public List<string> Changes()
    {
        var now = new FolderCopy(folder).Files;
        var kept = Files.Keys.Intersect(now.Keys).Where(name => Files[name].SequenceEqual(now[name]));
        return [.. Files.Keys.Union(now.Keys).Except(kept)];
    }

    public void WriteTo(string target)
    {
        foreach (var (name, bytes) in Files)
        {
            var file = new FileInfo(Path.Combine(target, name));
            file.Directory!.Create();
            File.WriteAllBytes(file.FullName, bytes);
        }
    }
}
