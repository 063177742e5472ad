namespace Larkspur.Core.Config.Files;

/// <summary>
/// Serves the tables by address. One with texts is read in the selected locale, and is in that locale's asset table.
/// </summary>
public sealed class TableSource : IAssetSource
{
    public IEnumerable<AssetLocation> List() => TableFile.All.Select(Locate);

    private static AssetLocation Locate(TableFile file)
    {
        var address = AssetHelper.ConfigFile(file.Name);
        var assetTable = file.Flags.FileName("Config", file.HotelId);
        return file.Flags.localized
            ? new AssetLocation(address, file.Table, () => file.Read(Locales.Selected), assetTable)
            : new AssetLocation(address, file.Table, () => file.Read());
    }
}
