namespace Larkspur.Core.Config.Files;

/// <summary>Serves the tables by address. One with texts is read in the selected locale.</summary>
public sealed class TableSource : IAssetSource
{
    public IEnumerable<AssetLocation> List() => TableFile.All.Select(file =>
        new AssetLocation(AssetHelper.ConfigFile(file.Name), file.Table, () => file.Read(file.Flags.localized ? Locales.Selected : null)));
}
