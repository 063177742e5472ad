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

    public static bool HasFile(string file) => File.Exists(FullPath(file));

    /// <summary>The files in a folder and below it, in a fixed order.</summary>
    public static IEnumerable<string> Files(string folder, string pattern = "*.yaml") => !Directory.Exists(FullPath(folder))
        ? []
        : Directory.EnumerateFiles(FullPath(folder), pattern, SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Runtime.Host.ContentDirectory, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    public static string ReadText(string file) =>
        HasFile(file) ? File.ReadAllText(FullPath(file)) : throw new ContentException($"content/{file}", 0, "no such file");

    /// <summary>A YAML file, parsed once. Any thread may ask.</summary>
    public static DataNode ReadData(string file) =>
        Parsed.GetOrAdd(file, static file => new(() => DataNode.Parse(ReadText(file), $"content/{file}"))).Value;

    /// <summary>The YAML behind the address that some content names.</summary>
    public static DataNode ReadSource(DataNode address) =>
        Catalog.Find(address.Text)?.File is { } file ? ReadData(file) : throw address.Error($"no file has the address {address}");
}
