using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Larkspur.Engine.Ui.Theming;

/// <summary>A rounded plate of the theme. It is drawn from its measures, so it is sharp at every size.</summary>
public sealed class Skin
{
    private const float NativeSide = 96;

    private static readonly ConditionalWeakTable<Sprite, Skin> BySprite = [];
    private static readonly SKPaint Paint = new() { IsAntialias = true };
    private static readonly Color Dusk = Color.Parse("#3a3060");

    public Color fill = Color.White;

    /// <summary>More than half the height makes a pill.</summary>
    public float radius;

    /// <summary>Height of the darker edge under the plate.</summary>
    public float lip;

    public float border;
    public Color borderColor = Color.White;

    /// <summary>Strength of a light band across the upper half.</summary>
    public float sheen;

    /// <summary>Strength of a shadow under the plate.</summary>
    public float shadow;

    public string Name { get; internal set; } = "";

    /// <summary>The skin in the form of a sprite, for whatever switches an image's sprite.</summary>
    public Sprite Sprite => field ??= MakeSprite();

    internal static Skin? Of(Sprite? sprite) => sprite is not null && BySprite.TryGetValue(sprite, out var skin) ? skin : null;

    /// <summary>The band between the plate's corners, unless it is see-through.</summary>
    internal Rect OpaquePart(Rect box) =>
        fill.A < 1 ? default : box with { Y = box.Y + lip + radius, Height = box.Height - lip - 2 * radius };

    internal void Draw(SKCanvas canvas, SKRect box, Color tint, Shade shade)
    {
        var face = box with { Bottom = box.Bottom - lip };
        var corner = Math.Min(radius, Math.Min(face.Width, face.Height) / 2);
        var color = fill * tint;

        // What lies under the face is drawn only where it shows: filling is what costs on a software renderer.
        var foot = box with { Top = Math.Max(box.Top + lip, face.Bottom - 2 * corner) };
        if (shadow > 0)
        {
            Plate(canvas, foot with { Top = foot.Top + 5, Bottom = foot.Bottom + 5 }, corner,
                Dusk with { A = shadow * tint.A }, shade);
        }

        if (lip > 0)
        {
            var edge = border > 0 ? borderColor * tint : color;
            Plate(canvas, foot, corner, Color.Lerp(edge, Dusk with { A = edge.A }, 0.27f), shade);
        }
        Plate(canvas, face, corner, color, shade);
        if (sheen > 0 && face.Width > 12)
        {
            var inset = Math.Min(5, face.Height / 7);
            var band = new SKRect(face.Left + inset, face.Top + inset, face.Right - inset, face.MidY);
            Plate(canvas, band, Math.Max(0, corner - inset), Color.White with { A = sheen * tint.A }, shade);
        }
        if (border > 0)
        {
            (Paint.Style, Paint.StrokeWidth) = (SKPaintStyle.Stroke, border);
            Plate(canvas, SKRect.Inflate(face, -border / 2, -border / 2), corner - border / 2, borderColor * tint, shade);
            Paint.Style = SKPaintStyle.Fill;
        }
    }

    private static void Plate(SKCanvas canvas, SKRect box, float corner, Color color, Shade shade)
    {
        if (color.A > 0)
        {
            Paint.Color = shade.Apply(color);
            canvas.DrawRoundRect(box, corner, corner, Paint);
        }
    }

    private Sprite MakeSprite()
    {
        var box = SKRect.Create(NativeSide, NativeSide);
        var sprite = SpritePainter.FromDrawing(Name, box.Size, canvas => Draw(canvas, box, Color.White, Shade.None));
        BySprite.Add(sprite, this);
        return sprite;
    }
}
