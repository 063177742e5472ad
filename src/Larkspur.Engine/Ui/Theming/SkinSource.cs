namespace Larkspur.Engine.Ui.Theming;

/// <summary>Serves the theme's skins as the sprites "Skin[name]".</summary>
public sealed class SkinSource : IAssetSource
{
    public IEnumerable<AssetLocation> List() =>
        Theme.Current.skins.Select(skin => new AssetLocation($"Skin[{skin.Key}]", typeof(Sprite), () => skin.Value.Sprite));
}
