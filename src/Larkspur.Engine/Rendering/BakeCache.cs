using System.Diagnostics;
using SkiaSharp;

namespace Larkspur.Engine.Rendering;

internal sealed class BakedImage(Sprite sprite, SKImage image, float pixelsPerUnit)
{
    public Sprite Sprite => sprite;

    /// <summary>Pixels in memory, until it is moved onto a graphics card; or a texture of its own there.</summary>
    public SKImage? Image { get; private set; } = image;

    /// <summary>Or where it is on a texture that it shares.</summary>
    public Sheet? Sheet { get; private set; }

    public SKRectI Slot { get; private set; }

    /// <summary>The graphics context that holds its texture, or zero while its pixels are in memory.</summary>
    public IntPtr Context { get; private set; }

    public float PixelsPerUnit => pixelsPerUnit;
    public int Width { get; } = image.Width;
    public int Height { get; } = image.Height;
    public int Bytes => 4 * Width * Height;
    public int LastDrawnFrame { get; set; }

    /// <summary>Whether it can be drawn on a canvas of this graphics context, or of none.</summary>
    public bool CanDrawOn(IntPtr context) => Context == IntPtr.Zero || Context == context;

    public void Draw(SKCanvas canvas, SKRect covered, SKSamplingOptions sampling, SKPaint? ink)
    {
        if (Sheet is { } sheet)
            canvas.DrawImage(sheet.Image, Slot, covered, sampling, ink);
        else
            canvas.DrawImage(Image, covered, sampling, ink);
    }

    /// <summary>Keeps it only as a texture, so that its pixels are not held twice.</summary>
    public void MoveTo(GRContext context)
    {
        if (Image!.ToTextureImage(context, mipmapped: false) is not { } texture)
            return;
        Image.Dispose();
        (Image, Context) = (texture, context.Handle);
    }

    /// <summary>Draws it from a sheet from now on, and lets go of what held it before.</summary>
    public void OnSheet(Sheet sheet, SKRectI slot, GRContext context)
    {
        if (Sheet is null)
            Image?.Dispose();
        (Image, Sheet, Slot, Context) = (null, sheet, slot, context.Handle);
    }

    public void Dispose()
    {
        if (Sheet is not null)
            Sheets.Release(this);
        else
            Image!.Dispose();
    }
}

/// <summary>Keeps the baked sprites within a budget of memory, and their rebaking within a budget of time.</summary>
internal static class BakeCache
{
    private const int MostUnderWay = 4;
    private static readonly TimeSpan RefiningPerFrame = TimeSpan.FromMilliseconds(3);
    private static readonly List<BakedImage> Images = [];
    private static readonly List<(Sprite Sprite, Task<BakedImage> Baking)> UnderWay = [];

    /// <summary>Images baked since the last frame on a graphics card, which are still in memory. None without a card.</summary>
    private static readonly List<BakedImage> Fresh = [];

    /// <summary>Small images in memory, which wait to go onto a sheet with others.</summary>
    private static readonly List<BakedImage> Waiting = [];

    private static readonly List<(Sprite Sprite, float PixelsPerUnit)> Gathered = [];
    private static readonly HashSet<Sprite> GatheredSprites = [];
    private static IntPtr _context;
    private static long _bytes;
    private static TimeSpan _spent;

    /// <summary>
    /// Sprites are baked as large as they are seen, so what they need grows with the window: sixteen views' worth. The busiest
    /// map's furniture and floors take some ten views and its crowd's pictures three more; with less room the crowd's poses
    /// are thrown out before they come round again, and rebaking them costs 10 to 20 ms a frame on the map.
    /// </summary>
    private static long MaxBytes => 16 * 4 * (long)(View.Size.X * View.Size.Y);

    /// <summary>Every sprite is baked at its best however long that takes. Only the frames of the running game are not.</summary>
    public static bool IsPatient { get; private set; } = true;

    /// <summary>Whether a sprite that has an image of the wrong size may bake a better one in this frame.</summary>
    public static bool HasTimeToRefine => IsPatient || _spent < RefiningPerFrame;

    /// <param name="context">The graphics context of the canvas that the frame is drawn on, if any.</param>
    public static void BeginFrame(bool patient, GRRecordingContext? context)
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
        if (context is GRContext card)
            MoveTo(card);
    }

    /// <summary>Lets go of every image on the graphics card, before its context goes.</summary>
    public static void ForgetTextures()
    {
        for (var i = Images.Count - 1; i >= 0; i--)
        {
            if (Images[i] is { Context: not 0 } baked)
                Forget(baked, i);
        }

        Sheets.Clear();
        _context = IntPtr.Zero;
    }

    public static void EndFrame() => IsPatient = true;

    /// <summary>While on, drawing a costly sprite that has no image only asks for its draft, and draws nothing.</summary>
    public static bool IsGathering { get; private set; }

    /// <summary>The graphics context of the canvas that the gathered drafts are for.</summary>
    public static IntPtr GatheringFor { get; private set; }

    /// <summary>
    /// Bakes together, on all cores, the drafts that a drawing would bake one by one, so that the drawing then finds them.
    /// </summary>
    public static void DraftTogether(GRRecordingContext? context, Action draw)
    {
        (IsGathering, GatheringFor) = (true, context?.Handle ?? IntPtr.Zero);
        try
        {
            draw();
        }
        finally
        {
            IsGathering = false;
        }

        if (Gathered.Count > 1)
        {
            var start = Stopwatch.GetTimestamp();
            var baked = new BakedImage[Gathered.Count];
            Parallel.For(0, baked.Length, i =>
            {
                var (sprite, pixelsPerUnit) = Gathered[i];
                baked[i] = new BakedImage(sprite, sprite.Bake(pixelsPerUnit), pixelsPerUnit);
            });
            _spent += Stopwatch.GetElapsedTime(start);
            FrameParts.Baking += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            foreach (var image in baked)
                Keep(image);
        }

        Gathered.Clear();
        GatheredSprites.Clear();
    }

    /// <summary>Asks for a draft while <see cref="IsGathering"/>; a sprite is asked for once.</summary>
    public static void Gather(Sprite sprite, float pixelsPerUnit)
    {
        if (GatheredSprites.Add(sprite))
            Gathered.Add((sprite, pixelsPerUnit));
    }

    public static BakedImage Add(Sprite sprite, float pixelsPerUnit)
    {
        var start = Stopwatch.GetTimestamp();
        var baked = new BakedImage(sprite, sprite.Bake(pixelsPerUnit), pixelsPerUnit);
        _spent += Stopwatch.GetElapsedTime(start);
        FrameParts.Baking += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Keep(baked);
        return baked;
    }

    /// <summary>Bakes in the background if there is room. A sprite that is turned away asks again when it is next
    /// drawn.</summary>
    /// <returns>Whether an image of the sprite is on its way: false if it was turned away.</returns>
    public static bool AddLater(Sprite sprite, float pixelsPerUnit)
    {
        foreach (var job in UnderWay)
        {
            if (job.Sprite == sprite)
                return true;
        }

        if (UnderWay.Count >= MostUnderWay)
            return false;
        UnderWay.Add((sprite, StartBaking(sprite, pixelsPerUnit)));
        return true;
    }

    private static Task<BakedImage> StartBaking(Sprite sprite, float pixelsPerUnit) =>
        Task.Run(() => new BakedImage(sprite, sprite.Bake(pixelsPerUnit), pixelsPerUnit));

    private static void Keep(BakedImage baked)
    {
        baked.LastDrawnFrame = Time.Frame;
        baked.Sprite.Keep(baked);
        _bytes += baked.Bytes;
        Images.Add(baked);
        if (_context != IntPtr.Zero)
            Fresh.Add(baked);
    }

    // Images move only before anything of the frame is drawn, so none is disposed while the frame still draws it.
    private static void MoveTo(GRContext context)
    {
        if (context.Handle != _context)
        {
            // What was baked before there was this card is all in memory now.
            ForgetTextures();
            _context = context.Handle;
            Waiting.Clear();
            Fresh.Clear();
            Fresh.AddRange(Images);
        }

        foreach (var baked in Fresh)
        {
            if (Math.Max(baked.Width, baked.Height) <= Sheets.Largest)
                Waiting.Add(baked);
            else
                baked.MoveTo(context);
        }

        Fresh.Clear();
        Sheets.Pack(Waiting, Images, context);
    }

    private static void Forget(BakedImage baked, int index)
    {
        Images.RemoveAt(index);
        _bytes -= baked.Bytes;
        baked.Sprite.Forget(baked);
        baked.Dispose();
        Fresh.Remove(baked);
        Waiting.Remove(baked);
    }

    private static void DropStale()
    {
        Images.Sort(static (a, b) => b.LastDrawnFrame.CompareTo(a.LastDrawnFrame));
        while (_bytes > MaxBytes * 3 / 4 && Images[^1] is var oldest && oldest.LastDrawnFrame < Time.Frame - 1)
            Forget(oldest, Images.Count - 1);
    }
}
