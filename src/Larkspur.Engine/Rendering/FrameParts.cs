using System.Diagnostics;
using SkiaSharp;

namespace Larkspur.Engine.Rendering;

/// <summary>
/// Where a window frame's time goes, part by part. While it is timed, each part is finished on the graphics card before
/// the next begins, so the frames are slower than otherwise and only their shares count.
/// </summary>
public static class FrameParts
{
    public const int Compare = 0, Repaint = 1, Copy = 2, Upper = 3, Screens = 4, Show = 5, Light = 6, Count = 7;

    private static long _started;

    public static bool IsTimed { get; set; }

    /// <summary>Milliseconds spent on each part since timing began.</summary>
    public static double[] Ms { get; } = new double[Count];

    public static int Frames { get; set; }

    /// <summary>Rectangles of the kept map repainted, and pictures drawn into them, since timing began.</summary>
    public static long Rects { get; set; }

    public static long Draws { get; set; }

    /// <summary>Milliseconds of those parts spent baking pictures on the game's thread, as a frame meets them first.</summary>
    public static double Baking { get; set; }

    public static void Clear()
    {
        Array.Clear(Ms);
        (Frames, Rects, Draws, Baking) = (0, 0, 0, 0);
    }

    internal static void Begin(SKCanvas canvas)
    {
        if (!IsTimed)
            return;
        Finish(canvas);
        _started = Stopwatch.GetTimestamp();
    }

    /// <summary>Counts the time since the last part as this one.</summary>
    public static void End(SKCanvas canvas, int part)
    {
        if (!IsTimed)
            return;
        Finish(canvas);
        Ms[part] += Stopwatch.GetElapsedTime(_started).TotalMilliseconds;
        _started = Stopwatch.GetTimestamp();
    }

    public static void Restart() => _started = Stopwatch.GetTimestamp();

    private static void Finish(SKCanvas canvas) => (canvas.Context as GRContext)?.Flush(submit: true, synchronous: true);
}
