namespace Larkspur.Engine.Assets;

/// <summary>
/// Where content that is fetched after installation would come from. Everything ships with the game, so there are never
/// newer catalogs and nothing is left to download.
/// </summary>
public static class ContentUpdates
{
    /// <summary>Reads the catalog, and gives the number of assets in it.</summary>
    public static AssetHandle<int> InitializeAsync() => AssetHandle.Start(() => Content.Locations.Count());

    /// <summary>Gives the names of the catalogs that have a newer version.</summary>
    public static AssetHandle<IReadOnlyList<string>> CheckCatalogsAsync() => AssetHandle.Start<IReadOnlyList<string>>(() => []);

    public static AssetHandle UpdateCatalogsAsync(IReadOnlyList<string> catalogs) => AssetHandle.Start(() => catalogs);

    /// <summary>Gives the bytes still to be fetched for the assets with that label.</summary>
    public static AssetHandle<long> GetDownloadSizeAsync(string label) => AssetHandle.Start(() => 0L);

    public static AssetHandle DownloadAsync(string label) => AssetHandle.Start(() => Content.Locate<object>(label));
}
