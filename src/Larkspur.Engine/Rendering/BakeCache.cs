using System.Diagnostics;
using SkiaSharp;

namespace Larkspur.Engine.Rendering;

internal sealed class BakedImage(Sprite sprite, SKImage image, float pixelsPerUnit)
{
    public Sprite Sprite => sprite;
    public SKImage Image => image;
    public float PixelsPerUnit => pixelsPerUnit;
    public int Width { get; } = image.Width;
    public int Height { get; } = image.Height;
    public int Bytes => 4 * Width * Height;
    public int LastDrawnFrame { get; set; }
}

/// <summary>Keeps the baked sprites within a budget of memory, and their rebaking within a budget of time.</summary>
internal static class BakeCache
{
    private const long MaxBytes = 64 << 20;
    private static readonly TimeSpan RefiningPerFrame = TimeSpan.FromMilliseconds(3);
    private static readonly List<BakedImage> Images = [];
    private static long _bytes;
    private static TimeSpan _spent;
    private static bool _patient;

    /// <summary>Whether a sprite that has an image of the wrong size may bake a better one in this frame.</summary>
    public static bool HasTimeToRefine => _patient || _spent < RefiningPerFrame;

    public static void BeginFrame(bool patient)
    {
        (_patient, _spent) = (patient, TimeSpan.Zero);
        if (_bytes > MaxBytes)
            DropStale();
    }

    public static BakedImage Add(Sprite sprite, float pixelsPerUnit)
    {
        var start = Stopwatch.GetTimestamp();
        var baked = new BakedImage(sprite, sprite.Bake(pixelsPerUnit), pixelsPerUnit);
        _spent += Stopwatch.GetElapsedTime(start);
        _bytes += baked.Bytes;
        Images.Add(baked);
        return baked;
    }

    private static void DropStale()
    {
        Images.Sort(static (a, b) => b.LastDrawnFrame.CompareTo(a.LastDrawnFrame));
        while (_bytes > MaxBytes * 3 / 4 && Images[^1] is var oldest && oldest.LastDrawnFrame < Time.Frame - 1)
        {
            Images.RemoveAt(Images.Count - 1);
            _bytes -= oldest.Bytes;
            oldest.Sprite.Forget(oldest);
            oldest.Image.Dispose();
        }
    }
}
