using System.Globalization;
using Larkspur.Desktop;
using SkiaSharp;

namespace Larkspur.Playtest.Bench;

/// <summary>Holds a frame drawn from the kept map against the same frame painted afresh, in the window itself.</summary>
public static class KeptFrames
{
    /// <summary>
    /// Steps in a channel by which the window's driver may round a frame drawn in parts otherwise than the same drawn at
    /// once. The engine's tests hold the two to the pixel.
    /// </summary>
    public const int Rounding = 2;

    /// <returns>How many pixels differ, and what share of the map the kept frame repainted.</returns>
    /// <param name="shots">Where to write the pair that differs most, if anywhere.</param>
    public static (int Differ, double Repainted) Compare(Rig rig, GameWindow window, string? shots)
    {
        var (worst, repainted) = (0, 0.0);
        for (var i = 0; i < 5; i++)
        {
            var once = Once(rig, window, differ => differ > worst && shots is not null ? Path.Combine(shots, "{0}.png") : null);
            repainted = Math.Max(repainted, once.Repainted);
            worst = Math.Max(worst, once.Differ);
        }

        return (worst, Math.Round(repainted, 3));
    }

    /// <summary>
    /// Lets the game run a few frames, then paints the next one over the frame before, as the window keeps it, and the same
    /// one afresh.
    /// </summary>
    /// <param name="shots">
    /// Given how many pixels differ, a path with <c>{0}</c> where "kept" and "fresh" go, to write the pair to; or null.
    /// </param>
    /// <param name="settled">
    /// Hold the kept frame against the same frame as painting afresh would show it once every sprite has been baked at the
    /// size it is seen, painting it afresh again and again without the game going on until it stops changing.
    /// </param>
    public static Difference Once(Rig rig, GameWindow window, Func<int, string?> shots, bool settled = false)
    {
        // The kept picture is one frame behind, so that the frame compared repaints what changed in one frame.
        rig.Step(9);
        rig.Draws = false;
        rig.Step();
        rig.Draws = true;
        // The kept frame is painted over the frame before, as the window keeps it, where the window can.
        using var kept = window.Capture(patient: false);
        var repainted = Painter.RepaintedPixels / (double)(View.Size.X * View.Size.Y);
        Painter.KeepsMap = false;
        var fresh = window.Capture(patient: false);
        for (var i = 0; settled && i < 40; i++)
        {
            Thread.Sleep(25);
            using var before = fresh;
            fresh = window.Capture(patient: false);
            if (Differ(before, fresh).Differ == 0 && i >= 4)
                break;
        }

        Painter.KeepsMap = true;
        using var _ = fresh;
        var difference = Differ(fresh, kept) with { Repainted = repainted };
        if (shots(difference.Differ) is { } path)
        {
            fresh.SavePng(string.Format(CultureInfo.InvariantCulture, path, "fresh"));
            kept.SavePng(string.Format(CultureInfo.InvariantCulture, path, "kept"));
            if (difference.Wrong > 0)
            {
                Marked(fresh, kept, difference.Within).SavePng(string.Format(CultureInfo.InvariantCulture, path, "where"));
                Zoomed(fresh, kept, difference.Within).SavePng(string.Format(CultureInfo.InvariantCulture, path, "zoom"));
            }
        }

        return difference;
    }

    /// <summary>The kept frame with its wrong pixels in magenta.</summary>
    private static SKImage Marked(SKImage fresh, SKImage kept, SKRectI within)
    {
        var (one, other) = (fresh.PeekPixels(), kept.PeekPixels());
        using var surface = SKSurface.Create(new SKImageInfo(kept.Width, kept.Height));
        var canvas = surface.Canvas;
        canvas.DrawImage(kept, 0, 0, SKSamplingOptions.Default);
        using var ink = new SKPaint { Color = SKColors.Magenta };
        for (var y = within.Top; y < within.Bottom; y++)
        {
            for (var x = within.Left; x < within.Right; x++)
            {
                if (Step(one.GetPixelColor(x, y), other.GetPixelColor(x, y)) > Rounding)
                    canvas.DrawPoint(x, y, ink);
            }
        }

        return surface.Snapshot();
    }

    /// <summary>
    /// The kept frame where the wrong pixels lie thickest, and the same part painted afresh, four times as large.
    /// </summary>
    private static SKImage Zoomed(SKImage fresh, SKImage kept, SKRectI within)
    {
        const int zoom = 4, most = 96, block = 32;
        var (one, other) = (fresh.PeekPixels(), kept.PeekPixels());
        var (best, thickest) = (SKPointI.Empty, -1);
        for (var top = within.Top; top < within.Bottom; top += block)
        {
            for (var left = within.Left; left < within.Right; left += block)
            {
                var count = 0;
                for (var y = top; y < Math.Min(top + block, kept.Height); y++)
                {
                    for (var x = left; x < Math.Min(left + block, kept.Width); x++)
                        count += Step(one.GetPixelColor(x, y), other.GetPixelColor(x, y)) > Rounding ? 1 : 0;
                }

                if (count > thickest)
                    (best, thickest) = (new SKPointI(left, top), count);
            }
        }

        var around = SKRectI.Create(Math.Max(0, best.X - block), Math.Max(0, best.Y - block), most, most);
        around.Intersect(SKRectI.Create(kept.Width, kept.Height));
        using var surface = SKSurface.Create(new SKImageInfo(around.Width * zoom * 2 + 4, around.Height * zoom));
        var nearest = new SKSamplingOptions(SKFilterMode.Nearest);
        surface.Canvas.Clear(SKColors.Magenta);
        surface.Canvas.DrawImage(kept, around, SKRect.Create(around.Width * zoom, around.Height * zoom), nearest);
        surface.Canvas.DrawImage(fresh, around,
            SKRect.Create(around.Width * zoom + 4, 0, around.Width * zoom, around.Height * zoom), nearest);
        return surface.Snapshot();
    }

    private static int Step(SKColor a, SKColor b) => Math.Max(
        Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
        Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)));

    private static Difference Differ(SKImage a, SKImage b)
    {
        var one = a.PeekPixels().GetPixelSpan<uint>();
        var other = b.PeekPixels().GetPixelSpan<uint>();
        var (count, largest, beyondStep) = (0, 0, 0);
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, -1, -1);
        var width = a.Width;
        for (var i = 0; i < one.Length; i++)
        {
            if (one[i] == other[i])
                continue;
            count++;
            var step = 0;
            for (var shift = 0; shift < 32; shift += 8)
                step = Math.Max(step, Math.Abs((int)((one[i] >> shift) & 0xff) - (int)((other[i] >> shift) & 0xff)));
            largest = Math.Max(largest, step);
            if (step <= Rounding)
                continue;
            beyondStep++;
            (left, top) = (Math.Min(left, i % width), Math.Min(top, i / width));
            (right, bottom) = (Math.Max(right, i % width), Math.Max(bottom, i / width));
        }

        var within = beyondStep == 0 ? SKRectI.Empty : new SKRectI(left, top, right + 1, bottom + 1);
        return new Difference(count, beyondStep, largest, within, 0);
    }

    /// <param name="Differ">Pixels that differ at all.</param>
    /// <param name="Wrong">Pixels that differ by more than <see cref="Rounding"/> in a channel.</param>
    /// <param name="Largest">The largest step in any channel.</param>
    /// <param name="Within">Where the wrong pixels lie, in the window's pixels from its top left.</param>
    /// <param name="Repainted">The share of the map that the kept frame repainted.</param>
    public readonly record struct Difference(int Differ, int Wrong, int Largest, SKRectI Within, double Repainted);
}
