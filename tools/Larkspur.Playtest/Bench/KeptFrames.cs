using Larkspur.Desktop;
using SkiaSharp;

namespace Larkspur.Playtest.Bench;

/// <summary>Holds a frame drawn from the kept map against the same frame painted afresh, in the window itself.</summary>
public static class KeptFrames
{
    /// <returns>How many pixels differ, and what share of the map the kept frame repainted.</returns>
    /// <param name="shots">Where to write the pair that differs most, if anywhere.</param>
    public static (int Differ, double Repainted) Compare(Rig rig, GameWindow window, string? shots)
    {
        var (worst, repainted) = (0, 0.0);
        for (var i = 0; i < 5; i++)
        {
            // The kept picture is one frame behind, so that the frame compared repaints what changed in one frame.
            rig.Step(9);
            rig.Draws = false;
            rig.Step();
            rig.Draws = true;
            // The kept frame is painted over the frame before, as the window keeps it, where the window can.
            using var kept = window.Capture(patient: false);
            repainted = Math.Max(repainted, Painter.RepaintedPixels / (double)(View.Size.X * View.Size.Y));
            Painter.KeepsMap = false;
            using var fresh = window.Capture(patient: false);
            Painter.KeepsMap = true;
            if (Differ(fresh, kept) is var differ && differ > worst && shots is not null)
            {
                fresh.SavePng(Path.Combine(shots, "fresh.png"));
                kept.SavePng(Path.Combine(shots, "kept.png"));
            }

            worst = Math.Max(worst, differ);
        }

        return (worst, Math.Round(repainted, 3));
    }

    private static int Differ(SKImage a, SKImage b)
    {
        var one = a.PeekPixels().GetPixelSpan<uint>();
        var other = b.PeekPixels().GetPixelSpan<uint>();
        var count = 0;
        for (var i = 0; i < one.Length; i++)
            count += one[i] != other[i] ? 1 : 0;
        return count;
    }
}
