using SkiaSharp;

namespace Larkspur.Engine.Rendering;

/// <summary>A typeface in its two weights.</summary>
public sealed record FontAsset(SKTypeface Regular, SKTypeface Bold);

/// <summary>Gives the typeface that is built into the engine an address.</summary>
public sealed class FontSource : IAssetSource
{
    public string address = "";

    public IEnumerable<AssetLocation> List() => [new(address, typeof(FontAsset), () => Fonts.BuiltIn)];
}
