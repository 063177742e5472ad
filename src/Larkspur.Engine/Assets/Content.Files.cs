using System.Collections.Concurrent;

namespace Larkspur.Engine.Assets;

// Files are named relative to the content folder, with forward slashes.
public static partial class Content
{
    private static readonly ConcurrentDictionary<string, Lazy<DataNode>> Parsed = [];

    /// <summary>The content folder beside a published game, or else the repository's, somewhere above the build.</summary>
    public static string FindDirectory()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "content", "catalog.yaml")))
                return Path.Combine(folder.FullName, "content");
        }

        throw new ContentException(AppContext.BaseDirectory, 0, "no \"content\" folder lies here or above");
    }

    public static string FullPath(string file) => Path.Combine(Runtime.Host.ContentDirectory, file);

    /// <summary>
    /// Whether the file is there under exactly this name. A name that differs from the file's only in case is not, as on
    /// a file system that tells case apart, so content that finds its files on one system finds them on every one.
    /// </summary>
    public static bool HasFile(string file) => File.Exists(FullPath(file)) && NamedOnDisk(file) == file;

    /// <summary>The files in a folder and below it, in a fixed order.</summary>
    public static IEnumerable<string> Files(string folder, string pattern = "*.yaml") => !Directory.Exists(FullPath(folder))
        ? []
        : Directory.EnumerateFiles(FullPath(folder), pattern, SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Runtime.Host.ContentDirectory, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    public static string ReadText(string file) => HasFile(file)
        ? File.ReadAllText(FullPath(file))
        : throw new ContentException($"content/{file}", 0, NamedOnDisk(file) is { } other && other != file
            ? $"no such file, but content/{other} differs from it only in case"
            : "no such file");

    /// <summary>A YAML file, parsed once. Any thread may ask.</summary>
    public static DataNode ReadData(string file) =>
        Parsed.GetOrAdd(file, static file => new(() => DataNode.Parse(ReadText(file), $"content/{file}"))).Value;

    /// <summary>The names on disk of the file and the folders above it, each matched without regard to case.</summary>
    private static string? NamedOnDisk(string file)
    {
        var (folder, named) = (Runtime.Host.ContentDirectory, new List<string>());
        foreach (var part in file.Split('/', '\\'))
        {
            var names = Directory.Exists(folder)
                ? Directory.EnumerateFileSystemEntries(folder).Select(path => Path.GetFileName(path))
                    .Where(name => string.Equals(name, part, StringComparison.OrdinalIgnoreCase)).ToList()
                : [];
            var match = names.Contains(part) ? part : names.FirstOrDefault();
            if (match is null)
                return null;
            named.Add(match);
            folder = Path.Combine(folder, match);
        }
        return string.Join('/', named);
    }

    /// <summary>The YAML behind the address that some content names.</summary>
    public static DataNode ReadSource(DataNode address) =>
        Catalog.Find(address.Text)?.File is { } file ? ReadData(file) : throw address.Error(NearAddress(address.Text) is { } near
            ? $"no file has the address {address}, but \"{near}\" differs from it only in case"
            : $"no file has the address {address}");
}
