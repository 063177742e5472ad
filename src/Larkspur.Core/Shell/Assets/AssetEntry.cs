namespace Larkspur.Core.Shell.Assets;

/// <summary>One asset of a package, or the wait for it.</summary>
public sealed class AssetEntry(string packageId, string name) : IDictListEntry<string>, IDisposable
{
    public readonly string packageId = packageId;

    /// <summary>Its address, or the asset's own name.</summary>
    public string name = name;

    /// <summary>Null while it loads.</summary>
    public object? asset;

    /// <summary>Null for an asset that was loaded together with others.</summary>
    public AssetHandle? handle;

    /// <summary>Those waiting for the asset, in the order they asked.</summary>
    public Action<object>? onLoad;

    public string DictKey => name;

    public void Dispose() => Dispose(true);

    public void Dispose(bool release)
    {
        if (release)
            handle?.Release();
        (name, asset, handle, onLoad) = ("", null, null, null);
    }

    internal void Arrive(object loaded)
    {
        var waiting = onLoad;
        (asset, onLoad) = (loaded, null);
        Guard.Raise(waiting, loaded);
    }
}
