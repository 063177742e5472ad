using SkiaSharp;

namespace Larkspur.Engine.Ui.Graphics;

/// <summary>Sprites as widgets draw them: fitted into a box, tinted, faded and greyed.</summary>
internal static class SpritePainter
{
    private static readonly SKPaint GreyInk = new() { ColorFilter = Shade.GreyFilter };

    /// <summary>A sprite with its pivot in the middle, from a drawing whose origin is its top left corner.</summary>
    public static Sprite FromDrawing(string name, SKSize size, Action<SKCanvas> draw) =>
        new(name, Rect.FromCenter(Vector2.Zero, new Vector2(size.Width, size.Height)), canvas =>
        {
            canvas.Translate(-size.Width / 2, -size.Height / 2);
            draw(canvas);
        });

    public static void Draw(SKCanvas canvas, Sprite sprite, SKRect box, Color tint, Shade shade, bool keepAspect = true) =>
        sprite.Draw(canvas, keepAspect ? box.AspectFit(new SKSize(sprite.Size.X, sprite.Size.Y)) : box, Ink(tint, shade));

    public static SKPaint? Ink(Color tint, Shade shade)
    {
        if (!shade.Grey)
            return Inks.Tint(tint.WithAlpha(tint.A * shade.Alpha));

        GreyInk.Color = shade.Apply(tint);
        return GreyInk;
    }
}
