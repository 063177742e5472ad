namespace Larkspur.Core.Shell.Assets;

/// <summary>Loaded assets that are released together.</summary>
public sealed class AssetPackage(string packageId, int groupId) : IDictListEntry<string>
{
    /// <summary>Usually the name of the type it holds.</summary>
    public readonly string packageId = packageId;

    public readonly DictList<string, AssetEntry> assets = new(32);

    /// <summary>The id of the hotel whose teardown releases it, or 0 for the whole run.</summary>
    public int groupId = groupId;

    /// <summary>Where its translated tables came from.</summary>
    public AssetTable? assetTable;

    public string DictKey => packageId;

    /// <summary>A name that is already there is an error.</summary>
    public AssetEntry Add(string name, object? asset)
    {
        var entry = new AssetEntry(packageId, name) { asset = asset };
        assets.Add(entry);
        return entry;
    }

    public void Release()
    {
        // The table lets go of everything that was loaded through it.
        var releaseEntries = assetTable is null;
        assetTable?.Release();
        assetTable = null;
        foreach (var entry in assets)
            entry.Dispose(releaseEntries);
        assets.Clear();
    }
}
