/*
 * Maps addresses to asset locations and finds them by address or label. The constructor reads the
 * catalog's entries: folders are listed at once, while sources are created but wait in a queue
 * until a lookup needs their addresses. Find lists sources only until the address turns up; All,
 * and with it WithLabel, lists those that remain. Locations therefore grow during use, and so may
 * the list of problems.
 */
using System.IO.Enumeration;

namespace Larkspur.Engine.Assets;

/// <summary>Every address and label, as <c>catalog.yaml</c> lays them over the content folder.</summary>
internal sealed class Catalog
{
    private const string FileName = "catalog.yaml";

    /// <summary>
    /// Keeps the order in which addresses were added, which is also the order All gives.
    /// </summary>
    private readonly OrderedDictionary<string, AssetLocation> _locations = [];
    private readonly List<IAssetSource> _sources = [];
    /// <summary>
    /// Sources whose addresses are not yet in _locations. They stay in _sources as well, since Find
    /// may still ask them directly.
    /// </summary>
    private readonly Queue<IAssetSource> _unlisted = new();
    private readonly List<(string Label, string[] Patterns)> _labels = [];

    public Catalog()
    {
        foreach (var entry in Content.HasFile(FileName) ? Content.ReadData(FileName).Items : [])
        {
            // Caught for each entry, so that one bad entry does not cost the later ones. Only
            // content errors are held back; any other exception ends the construction.
            try
            {
                Read(entry);
            }
            catch (ContentException exception)
            {
                // The engine can run without the game whose classes the catalog names, as it does under test.
                Problems.Add(exception.Message);
                Log.Warning(exception.Message);
            }
        }
    }

    /// <summary>
    /// Clashes with a source's addresses appear here only once that source has been listed, so read
    /// All first for the full list.
    /// </summary>
    public List<string> Problems { get; } = [];

    public IEnumerable<AssetLocation> All
    {
        get
        {
            while (_unlisted.TryDequeue(out var source))
                List(source);
            // A copy, so that a caller can go through it while locations are being added.
            return [.. _locations.Values];
        }
    }

    public AssetLocation? Find(string address)
    {
        while (!_locations.ContainsKey(address) && _unlisted.TryDequeue(out var source))
            List(source);
        // A source may know addresses that it does not list. What it finds this way is not stored,
        // so the next call asks again.
        return _locations.GetValueOrDefault(address)
               ?? _sources.Select(source => source.Find(address)).FirstOrDefault(location => location is not null);
    }

    public IEnumerable<AssetLocation> WithLabel(string label)
    {
        var patterns = _labels.Where(entry => entry.Label == label).SelectMany(entry => entry.Patterns).ToList();
        return All.Where(location => location.Labels.Contains(label)
            || patterns.Exists(pattern => FileSystemName.MatchesSimpleExpression(pattern, location.Address, ignoreCase: false)));
    }

    /// <summary>
    /// Replaces what stands at the address, where AddNew keeps the first.
    /// </summary>
    public void Add(AssetLocation location) => _locations[location.Address] = location;

    private void Read(DataNode entry)
    {
        if (entry["source"] is { } name)
        {
            var source = (IAssetSource)Activator.CreateInstance(TypeCatalog.Require(name.Text, typeof(IAssetSource), name))!;
            _sources.Add(Binder.Fill(source, entry.Without("source")));
            _unlisted.Enqueue(source);
        }
        else if (entry["folder"] is { } folder)
        {
            entry.AllowOnly("folder", "type", "prefix", "suffix", "label");
            ReadFolder(folder.Text, entry);
        }
        else
        {
            entry.AllowOnly("label", "addresses");
            _labels.Add((entry.Require("label").Text, entry.Require("addresses").As<string[]>()));
        }
    }

    private void ReadFolder(string folder, DataNode entry)
    {
        var type = TypeCatalog.Find(entry.Require("type").Text, typeof(object)) ?? throw entry.Error("no such type");
        string[] labels = entry["label"] is { } label ? [label.Text] : [];
        foreach (var file in Content.Files(folder))
        {
            // With the folder "items" and the prefix "item/", "items/bath/sink.yaml" becomes
            // "item/bath/sink". The extra 1 drops the slash after the folder.
            var address = entry.Get("prefix", "") + file[(folder.Length + 1)..^".yaml".Length] + entry.Get("suffix", "");
            // The file is read only when the location's loader runs, so faults in its content do
            // not show up here.
            AddNew(new AssetLocation(address, type, () => ReadAsset(file, type), labels) { File = file });
        }
    }

    private static object ReadAsset(string file, Type type)
    {
        var data = Content.ReadData(file);
        var asset = Binder.Read(type, data) ?? throw data.Error("the file is empty");
        // The name is the bare file name, without the folders, prefix or suffix that the address
        // may have.
        if (asset is IAsset named)
            named.Name = Path.GetFileNameWithoutExtension(file);
        return asset;
    }

    /// <summary>
    /// Callers take the source off the queue first, so it is listed at most once, even if listing
    /// fails.
    /// </summary>
    private void List(IAssetSource source) => Guard.Run(() =>
    {
        foreach (var location in source.List())
            AddNew(location);
    });

    /// <summary>
    /// The first location keeps the address. Folders are read during construction, so they win over
    /// sources.
    /// </summary>
    private void AddNew(AssetLocation location)
    {
        if (!_locations.TryAdd(location.Address, location))
            Problems.Add($"Two assets have the address \"{location.Address}\".");
    }
}
