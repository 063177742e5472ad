namespace Larkspur.Playtest.Checks;

/// <summary>
/// No two content files or folders differ only in case. A file system that ignores case keeps just one of such a pair,
/// so a clone or a published copy of the game would lose the other.
/// </summary>
public sealed class FileNamesCheck : IContentCheck
{
    public void Run(Findings findings)
    {
        var root = Runtime.Host.ContentDirectory;
        var paths = Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories)
            .Select(path => "content/" + Path.GetRelativePath(root, path).Replace('\\', '/'));
        foreach (var twins in paths.GroupBy(path => path, StringComparer.OrdinalIgnoreCase).Where(group => group.Count() > 1))
            findings.Add($"{string.Join(" and ", twins.Order(StringComparer.Ordinal))} differ only in case");
    }
}
