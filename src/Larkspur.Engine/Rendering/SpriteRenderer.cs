using SkiaSharp;

namespace Larkspur.Engine.Rendering;

/// <summary>Shows one sprite in the world.</summary>
public class SpriteRenderer : Renderer
{
    public virtual Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Adds its light to what lies behind, as a spark does.</summary>
    public bool Additive { get; set; }

    /// <summary>The selection glow: a colour washed over the sprite, as strongly as its alpha says.</summary>
    public Color Glow { get; set; } = Color.Clear;

    public override Rect LocalBounds =>
        Sprite is not { Bounds: var bounds } ? default : FlipX || FlipY ? bounds.Transform(Matrix3x2.CreateScale(Flip)) : bounds;

    private protected override PaintedLook? PaintedAs =>
        new(Sprite, (FlipX ? 1 : 0) | (FlipY ? 2 : 0) | (Additive ? 4 : 0), Glow);

    private Vector2 Flip => new(FlipX ? -1 : 1, FlipY ? -1 : 1);

    protected internal override void Draw(SKCanvas canvas)
    {
        if (Sprite is not { } sprite)
            return;
        if (FlipX || FlipY)
            canvas.Scale(Flip.X, Flip.Y);

        sprite.Draw(canvas, Inks.Tint(Color, Additive));
        if (Glow.A > 0)
            sprite.Draw(canvas, Inks.Silhouette(Glow.WithAlpha(Glow.A * GlowPass.Gain * Alpha)));
    }
}
