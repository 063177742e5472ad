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
    private const int MostUnderWay = 4;
    private static readonly TimeSpan RefiningPerFrame = TimeSpan.FromMilliseconds(3);
    private static readonly List<BakedImage> Images = [];
    private static readonly List<(Sprite Sprite, Task<BakedImage> Baking)> UnderWay = [];
    private static long _bytes;
    private static TimeSpan _spent;

    /// <summary>
    /// Sprites are baked as large as they are seen, so what they need grows with the window: sixteen views' worth. The busiest
    /// hotel's furniture and floors take some ten views and its crowd's pictures three more; with less room the crowd's poses
    /// are thrown out before they come round again, and rebaking them costs 10 to 20 ms a frame on the map.
    /// </summary>
    private static long MaxBytes => 16 * 4 * (long)(View.Size.X * View.Size.Y);

    /// <summary>Every sprite is baked at its best however long that takes. Only the frames of the running game are not.</summary>
    public static bool IsPatient { get; private set; } = true;

    /// <summary>Whether a sprite that has an image of the wrong size may bake a better one in this frame.</summary>
    public static bool HasTimeToRefine => IsPatient || _spent < RefiningPerFrame;

    public static void BeginFrame(bool patient)
    {
        (IsPatient, _spent) = (patient, TimeSpan.Zero);
        for (var i = UnderWay.Count - 1; i >= 0; i--)
        {
            if (UnderWay[i].Baking is not { IsCompleted: true } baking)
                continue;
            UnderWay.RemoveAt(i);
            Keep(baking.Result);
        }

        if (_bytes > MaxBytes)
            DropStale();
    }

    public static void EndFrame() => IsPatient = true;

    public static BakedImage Add(Sprite sprite, float pixelsPerUnit)
    {
        var start = Stopwatch.GetTimestamp();
        var baked = new BakedImage(sprite, sprite.Bake(pixelsPerUnit), pixelsPerUnit);
        _spent += Stopwatch.GetElapsedTime(start);
        Keep(baked);
        return baked;
    }

    /// <summary>Bakes in the background if there is room. A sprite that is turned away asks again when it is next drawn.</summary>
    public static void AddLater(Sprite sprite, float pixelsPerUnit)
    {
        foreach (var job in UnderWay)
        {
            if (job.Sprite == sprite)
                return;
        }

        if (UnderWay.Count < MostUnderWay)
            UnderWay.Add((sprite, StartBaking(sprite, pixelsPerUnit)));
    }

    private static Task<BakedImage> StartBaking(Sprite sprite, float pixelsPerUnit) =>
        Task.Run(() => new BakedImage(sprite, sprite.Bake(pixelsPerUnit), pixelsPerUnit));

    private static void Keep(BakedImage baked)
    {
        baked.LastDrawnFrame = Time.Frame;
        baked.Sprite.Keep(baked);
        _bytes += baked.Bytes;
        Images.Add(baked);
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
