using SkiaSharp;

namespace Larkspur.Engine.Rendering;

/// <summary>Paints for drawing images, reused so that a frame allocates none. Each is good until the next is asked for.</summary>
public static class Inks
{
    private static readonly SKPaint Shared = new();
    private static readonly Dictionary<(uint Rgb, SKBlendMode Mode), SKColorFilter> Filters = [];

    /// <summary>Multiplies by a colour. Plain white needs no paint at all.</summary>
    public static SKPaint? Tint(Color color, bool additive = false) => color == Color.White && !additive
        ? null
        : Prepare(
            color,
            color.WithAlpha(1) == Color.White ? null : Filter(color, SKBlendMode.Modulate),
            additive ? SKBlendMode.Plus : SKBlendMode.SrcOver);

    /// <summary>Adds less the brighter it already is, so that overlapping lights keep their colour.</summary>
    public static SKPaint Light(Color color) => Prepare(color, Filter(color, SKBlendMode.Modulate), SKBlendMode.Screen);

    /// <summary>Draws the image's outline filled with one colour.</summary>
    public static SKPaint Silhouette(Color color) => Prepare(color, Filter(color, SKBlendMode.SrcIn), SKBlendMode.SrcOver);

    private static SKPaint Prepare(Color color, SKColorFilter? filter, SKBlendMode blend)
    {
        Shared.Color = Color.White.WithAlpha(color.A).ToSkia();
        Shared.ColorFilter = filter;
        Shared.BlendMode = blend;
        return Shared;
    }

    private static SKColorFilter Filter(Color color, SKBlendMode mode)
    {
        // Six bits a channel are plenty for a tint, and they bound what a long colour fade can leave here.
        var rgb = color.ToArgb() | 0xff030303;
        return Filters.TryGetValue((rgb, mode), out var filter)
            ? filter
            : Filters[(rgb, mode)] = SKColorFilter.CreateBlendMode(new SKColor(rgb), mode);
    }
}
