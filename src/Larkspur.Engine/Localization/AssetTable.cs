namespace Larkspur.Engine.Localization;

/// <summary>Assets that differ by language, found by the last part of their address without its extension.</summary>
public sealed class AssetTable(string name)
{
    private readonly Dictionary<string, string> _addresses = Content.Locate<object>(name)
        .ToDictionary(location => Path.GetFileNameWithoutExtension(location.Address), location => location.Address);

    private readonly List<AssetHandle> _loads = [];

    public string Name => name;

    public bool Has(string key) => _addresses.ContainsKey(key);

    public AssetHandle<T> LoadAsync<T>(string key) where T : class
    {
        var load = Content.LoadAsync<T>(_addresses[key]);
        _loads.Add(load);
        return load;
    }

    /// <summary>Lets go of what was loaded through this table. It may be called again, and the table used again.</summary>
    public void Release()
    {
        _loads.ForEach(load => load.Release());
        _loads.Clear();
    }
}
