using SkiaSharp;

namespace Larkspur.Engine.Rendering;

/// <summary>One line of bold text in the world, centred on its object.</summary>
public sealed class WorldText : Renderer
{
    /// <summary>Glyphs are laid out at this size and scaled down: at a fraction of a unit their metrics are too coarse.</summary>
    private const float LayoutSize = 64;

    private Sprite? _picture;

    public string Text { get; set => Change(ref field, value); } = "";

    /// <summary>The font's size in world units.</summary>
    public float Size { get; set => Change(ref field, value); } = 0.25f;

    /// <summary>A wider text shrinks to this many world units; 0 for no limit.</summary>
    public float MaxWidth { get; set => Change(ref field, value); }

    public Color Outline { get; set => Change(ref field, value); } = Color.Clear;

    /// <summary>How far the line rises for each unit across, for lettering that lies on a wall.</summary>
    public float Slope { get; set => Change(ref field, value); }

    public override Rect LocalBounds => Picture.Bounds;

    private protected override PaintedLook? PaintedAs => new(Picture);

    private Sprite Picture => _picture ??= LayOut();

    protected internal override void Draw(SKCanvas canvas) => Picture.Draw(canvas, Inks.Tint(Color));

    private void Change<T>(ref T slot, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(slot, value))
            (slot, _picture) = (value, null);
    }

    private Sprite LayOut()
    {
        var (text, outline, slope) = (Text, Outline, Slope);
        var rarest = text.EnumerateRunes().Select(rune => rune.Value).DefaultIfEmpty(' ').Max();
        var font = new SKFont(Fonts.For(rarest, bold: true), LayoutSize) { Subpixel = true, Hinting = SKFontHinting.None };
        var width = font.MeasureText(text);
        var scale = MathF.Min(Size / LayoutSize, MaxWidth > 0 ? MaxWidth / width : float.MaxValue);
        var size = new Vector2(width + LayoutSize / 3, LayoutSize * 1.5f) * scale;
        size.Y += size.X * MathF.Abs(slope);
        return new Sprite(text, Rect.FromCenter(Vector2.Zero, size), canvas =>
        {
            canvas.Skew(0, -slope);
            canvas.Scale(scale);
            using var ink = new SKPaint { IsAntialias = true, StrokeWidth = LayoutSize / 5, StrokeJoin = SKStrokeJoin.Round };
            foreach (var (color, style) in new[] { (outline, SKPaintStyle.Stroke), (Color.White, SKPaintStyle.Fill) })
            {
                (ink.Color, ink.Style) = (color.ToSkia(), style);
                canvas.DrawText(text, 0, LayoutSize * 0.36f, SKTextAlign.Center, font, ink);
            }
        });
    }
}
