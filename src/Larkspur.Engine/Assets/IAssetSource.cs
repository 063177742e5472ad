namespace Larkspur.Engine.Assets;

/// <summary>Something loaded by address. A field of such a type is written in content as that address.</summary>
public interface IAsset
{
    /// <summary>The asset's own name: for one read from a file, the file's.</summary>
    string Name { get; set; }
}

/// <summary>Where one asset is, and how to make it.</summary>
public sealed record AssetLocation(string Address, Type Type, Func<object> Load, params string[] Labels)
{
    /// <summary>The YAML file behind it, if there is one, relative to the content folder.</summary>
    public string? File { get; init; }
}

/// <summary>Serves assets that are not one YAML file each: models, maps, atlases, tables. The catalog names it.</summary>
public interface IAssetSource
{
    /// <summary>Asked once, and only when needed. Whatever is listed here is loaded by <c>check</c>.</summary>
    IEnumerable<AssetLocation> List();

    /// <summary>Serves an address that is not listed, for a family without end.</summary>
    AssetLocation? Find(string address) => null;
}
