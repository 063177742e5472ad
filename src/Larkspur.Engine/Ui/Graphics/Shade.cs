using SkiaSharp;

namespace Larkspur.Engine.Ui.Graphics;

/// <summary>What the widgets above a graphic do to its colours.</summary>
internal readonly record struct Shade(float Alpha, bool Grey)
{
    // Grey is also paler, so that it reads as "not now" and not as dirty.
    private const float Contrast = 0.72f;
    private const float Lift = 1 - Contrast;
    private const float R = 0.30f * Contrast, G = 0.59f * Contrast, B = 0.11f * Contrast;

    public static readonly Shade None = new(1, false);

    public static readonly SKColorFilter GreyFilter =
        SKColorFilter.CreateColorMatrix([R, G, B, 0, Lift, R, G, B, 0, Lift, R, G, B, 0, Lift, 0, 0, 0, 1, 0]);

    public SKColor Apply(Color color)
    {
        var grey = color.R * R + color.G * G + color.B * B + Lift;
        return (Grey ? new Color(grey, grey, grey) : color).WithAlpha(color.A * Alpha).ToSkia();
    }
}
