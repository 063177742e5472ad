namespace Larkspur.Engine.Rendering;

/// <summary>The sprites whose addresses are "Name[sprite]". Each is made when it is first asked for.</summary>
public sealed class SpriteAtlas(string name) : IAsset
{
    public string Name { get; set; } = name;

    public Sprite? GetSprite(string sprite)
        => Content.Has($"{Name}[{sprite}]") ? Content.Load<Sprite>($"{Name}[{sprite}]") : null;
}

/// <summary>Gives atlases an address of their own.</summary>
public sealed class AtlasSource : IAssetSource
{
    public string[] names = [];

    public IEnumerable<AssetLocation> List() =>
        names.Select(name => new AssetLocation(name, typeof(SpriteAtlas), () => new SpriteAtlas(name)));
}
