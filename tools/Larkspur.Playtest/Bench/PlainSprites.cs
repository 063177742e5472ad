/*
 * Times 300 frames that each clear the window, draw one small oval image at 400 random places and
 * swap, with the image and the places made beforehand so that only drawing is measured.
 */
using Larkspur.Desktop;
using SkiaSharp;

namespace Larkspur.Playtest.Bench;

/// <summary>The yardstick for drawing: what this window needs for 400 plain sprites and nothing else.</summary>
public static class PlainSprites
{
    private const int Count = 400, Width = 112, Height = 96;

    public static FrameTimes Time(GameWindow window)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        using var ink = new SKPaint { Color = SKColors.Teal, IsAntialias = true };
        surface.Canvas.DrawOval(SKRect.Create(Width, Height), ink);
        using var sprite = surface.Snapshot();
        // Taking the sprite's size off the range keeps it wholly in view, so each draw paints its
        // full area.
        var places = Enumerable.Range(0, Count)
            .Select(_ => new SKPoint(Rng.Range(0, View.Size.X - Width), Rng.Range(0, View.Size.Y - Height)))
            .ToArray();

        return FrameTimes.Of(() =>
        {
            window.Canvas.Clear(SKColors.White);
            foreach (var place in places)
                window.Canvas.DrawImage(sprite, place, new SKSamplingOptions(SKFilterMode.Linear));
            window.Swap();
        }, frames: 300);
    }
}
