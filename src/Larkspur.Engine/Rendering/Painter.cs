using System.Runtime.InteropServices;
using SkiaSharp;

namespace Larkspur.Engine.Rendering;

/// <summary>Draws a frame: the main camera's view, then the overlay.</summary>
public static class Painter
{
    private static readonly List<(DrawKey Key, Renderer Renderer)> Queue = [];

    /// <summary>Draws over the world, in view pixels with y pointing down.</summary>
    public static event Action<SKCanvas>? Overlay;

    /// <summary>Finds a part of the view, in pixels with y up, that the overlay will paint over entirely.</summary>
    internal static Func<Rect>? FindCovered { get; set; }

    /// <summary>
    /// Lists the view's pixels, y down, where the screens over the world differ from the last time asked. False if they
    /// cannot be drawn by parts of the view.
    /// </summary>
    internal static Func<List<SKRectI>, bool>? CompareScreens { get; set; }

    /// <summary>Draws what of the screens over the world reaches into parts of the view, given the view's matrix.</summary>
    internal static Action<SKCanvas, SKMatrix, List<SKRectI>>? DrawScreensIn { get; set; }

    internal static RunningList<Renderer> Renderers { get; } = new();

    private static readonly List<SKRectI> Screens = [];
    private static readonly List<SKRectI> NoneChanged = [];
    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };
    private static IntPtr _keptIn;
    private static Rect _coveredLast;

    /// <summary>
    /// The parts of the view, in pixels with y down, that the last frame painted into a target that held the frame before;
    /// see <see cref="ChangedAll"/>.
    /// </summary>
    public static IReadOnlyList<SKRectI> Changed { get; private set; } = NoneChanged;

    /// <summary>The last frame painted all of the view.</summary>
    public static bool ChangedAll { get; private set; } = true;

    /// <param name="patient">Bake every sprite at its best size however long that takes, as a still picture wants.</param>
    /// <param name="kept">
    /// The canvas still holds the last frame that this drew, as the window's buffer may: then only what changed since is
    /// painted again, and <see cref="Changed"/> says where.
    /// </param>
    public static void Draw(SKCanvas canvas, bool patient = false, bool kept = false)
    {
        FrameParts.Begin(canvas);
        BakeCache.BeginFrame(patient, canvas.Context);
        // Only a frame of the kept map brings its record of what was painted up to date, so the frame before must be one.
        var wasKept = _keptIn == canvas.Handle;
        (ChangedAll, Changed) = (true, NoneChanged);
        if (wasKept)
            _keptIn = IntPtr.Zero;
        var screensDrawn = false;
        if (Camera.Main is { } camera && !patient && WorldCache.IsEnabled)
            screensDrawn = DrawAroundKept(canvas, camera, FindCovered?.Invoke() ?? default, kept && wasKept);
        else if (Camera.Main is { } still)
            DrawAround(canvas, still, FindCovered?.Invoke() ?? default);
        else
            canvas.Clear(SKColors.Black);

        if (!screensDrawn)
        {
            var saved = canvas.Save();
            Guard.Raise(Overlay, canvas);
            canvas.RestoreToCount(saved);
        }

        FrameParts.End(canvas, FrameParts.Screens);
        BakeCache.EndFrame();
    }

    /// <summary>Draws just what one camera sees, at its own size in pixels and with every sprite at its best.</summary>
    public static void DrawStill(SKCanvas canvas, Camera camera)
    {
        BakeCache.BeginFrame(patient: true, canvas.Context);
        camera.Paint(canvas, SKRect.Create(camera.PixelSize.X, camera.PixelSize.Y));
    }

    /// <summary>
    /// Whether frames keep the map's picture and repaint only where it changed. Off, every frame paints all of it, as a
    /// still picture always does.
    /// </summary>
    public static bool KeepsMap
    {
        get => WorldCache.IsEnabled;
        set => WorldCache.IsEnabled = value;
    }

    /// <summary>How many frames have painted the night's light again.</summary>
    public static int LightRepaints => WorldCache.LightRepaints;

    /// <summary>How many frames have had to repaint the whole map.</summary>
    public static int WholeRepaints => WorldCache.WholeRepaints;

    /// <summary>How many of the view's pixels of the map the last frame repainted.</summary>
    public static long RepaintedPixels => WorldCache.RepaintedPixels;

    /// <summary>How many of those it repainted from the kept picture of what stands still, painting only what moves.</summary>
    public static long FromStillPixels => WorldCache.FromStillPixels;

    /// <summary>Lets go of the sprites' textures, before the graphics context that holds them goes.</summary>
    public static void ForgetTextures() => BakeCache.ForgetTextures();

    internal static void DrawStage(SKCanvas canvas, Camera camera, Rect seen)
    {
        var (first, last) = Collect(camera.SceneObject.Stage, seen);
        var stage = camera.SceneObject.Stage;

        var (view, next) = (canvas.TotalMatrix, first);
        for (; next < last && Queue[next].Key.Layer <= SortingLayer.Player; next++)
            Draw(canvas, view, Queue[next].Renderer);
        if (stage is null)
        {
            canvas.SetMatrix(view);
            Lighting.Draw(canvas, seen);
        }

        for (; next < last; next++)
            Draw(canvas, view, Queue[next].Renderer);
        Queue.RemoveRange(first, last - first);
    }

    internal static void Reset()
    {
        Camera.Reset();
        Lighting.Intensity = 1;
        WorldCache.Forget();
    }

    /// <summary>Queues, in drawing order, what is shown on a stage within a part of the world.</summary>
    private static (int First, int Last) Collect(string? stage, Rect seen)
    {
        var first = Queue.Count;
        foreach (var renderer in Renderers.Sweep())
        {
            if (renderer.Alpha > 0 && renderer.SceneObject.Stage == stage && seen.Overlaps(renderer.Bounds))
                Queue.Add((renderer.DrawKey, renderer));
        }

        CollectionsMarshal.AsSpan(Queue)[first..].Sort(static (a, b) => a.Key.CompareTo(b.Key));
        return (first, Queue.Count);
    }

    // The same as painting the camera's view around the cover, but what night darkens comes from the kept picture.
    /// <returns>Whether the screens are drawn too.</returns>
    private static bool DrawAroundKept(SKCanvas canvas, Camera camera, Rect covered, bool kept)
    {
        // Under a screen that hides all of the view, as the loading screen does, the kept picture waits: it is brought up
        // to date by the first frame that shows it, from what it last showed.
        var size = new SKSizeI((int)View.Size.X, (int)View.Size.Y);
        Strips(covered, out var open);
        if (open == 0)
            return false;

        var (first, last) = Collect(null, WorldCache.SeenBy(camera, size));
        var upper = first;
        while (upper < last && Queue[upper].Key.Layer <= SortingLayer.Player)
            upper++;
        if (WorldCache.WillRepaintWhole(canvas, camera, size))
            DraftTogether(canvas, WorldCache.ViewMatrix(camera, size), first, upper);
        var queue = CollectionsMarshal.AsSpan(Queue);
        var picture = WorldCache.Update(canvas, camera, size, queue[first..upper]);
        FrameParts.End(canvas, FrameParts.Repaint);

        var world = canvas.TotalMatrix.PreConcat(WorldCache.ViewMatrix(camera, size));
        Screens.Clear();
        var byParts = CompareScreens?.Invoke(Screens) ?? false;
        FrameParts.End(canvas, FrameParts.Compare);
        var changed = WorldCache.Changed(queue[upper..last], Screens, all: !kept || !byParts || covered != _coveredLast);
        (_keptIn, _coveredLast) = (canvas.Handle, covered);
        if (changed is not null)
        {
            (ChangedAll, Changed) = (false, changed);
            DrawChanged(canvas, picture, world, changed, Strips(covered, out var parts)[..parts], queue[upper..last]);
            Queue.RemoveRange(first, last - first);
            return true;
        }

        foreach (var strip in Strips(covered, out var count)[..count])
        {
            var saved = canvas.Save();
            canvas.ClipRect(strip);
            canvas.DrawSurface(picture, 0, 0);
            FrameParts.End(canvas, FrameParts.Copy);
            for (var next = upper; next < last; next++)
                Draw(canvas, world, Queue[next].Renderer);
            canvas.RestoreToCount(saved);
            FrameParts.End(canvas, FrameParts.Upper);
        }

        Queue.RemoveRange(first, last - first);
        return false;
    }

    /// <summary>Paints again, over the frame before, only the parts of the view that changed: the map and all on it.</summary>
    private static void DrawChanged(
        SKCanvas canvas, SKSurface picture, in SKMatrix world, List<SKRectI> changed, ReadOnlySpan<SKRect> strips,
        ReadOnlySpan<(DrawKey Key, Renderer Renderer)> upper)
    {
        // The parts do not overlap, so the copies of the kept map go on all of them at once, without a clip.
        var view = canvas.TotalMatrix;
        using (var image = picture.Snapshot())
        {
            foreach (var part in changed)
            {
                foreach (var strip in strips)
                {
                    if (SKRect.Intersect(strip, part) is { IsEmpty: false } area)
                        canvas.DrawImage(image, area, area, SKSamplingOptions.Default, Copy);
                }
            }
        }

        FrameParts.End(canvas, FrameParts.Copy);

        // The parts do not overlap, so what lies over the map may be drawn part after part in its order: one that changed
        // has all its pixels painted again and is drawn once, one that stayed only in each changed part that it reaches.
        foreach (var (_, renderer) in upper)
        {
            if (renderer.Kept.Changed)
            {
                DrawIn(canvas, world, renderer, renderer.Kept.Pixels, strips);
                continue;
            }

            foreach (var part in changed)
            {
                if (renderer.Kept.Pixels.IntersectsWith(part))
                    DrawIn(canvas, world, renderer, part, strips);
            }
        }

        FrameParts.End(canvas, FrameParts.Upper);
        var before = canvas.Save();
        DrawScreensIn?.Invoke(canvas, view, changed);
        canvas.RestoreToCount(before);
        FrameParts.End(canvas, FrameParts.Screens);
    }

    private static void DrawIn(SKCanvas canvas, in SKMatrix world, Renderer renderer, SKRectI pixels, ReadOnlySpan<SKRect> strips)
    {
        foreach (var strip in strips)
        {
            if (SKRect.Intersect(strip, pixels) is not { IsEmpty: false } area)
                continue;
            var saved = canvas.Save();
            canvas.ClipRect(area);
            Draw(canvas, world, renderer);
            canvas.RestoreToCount(saved);
        }
    }

    // A frame that paints all of the map meets most of its sprites for the first time, as the first does: their drafts are
    // baked on every core at once, before the painting finds them ready.
    private static void DraftTogether(SKCanvas canvas, SKMatrix view, int first, int last)
    {
        using var nowhere = new SKNoDrawCanvas((int)View.Size.X, (int)View.Size.Y);
        BakeCache.DraftTogether(canvas.Context, () =>
        {
            for (var next = first; next < last; next++)
            {
                if (Queue[next].Renderer is SpriteRenderer renderer)
                    Draw(nowhere, view, renderer);
            }
        });
    }

    // Filling pixels is what a frame costs on a software renderer, and a panel can hide most of the map.
    private static void DrawAround(SKCanvas canvas, Camera camera, Rect covered)
    {
        var view = SKRect.Create(View.Size.X, View.Size.Y);
        foreach (var strip in Strips(covered, out var count)[..count])
        {
            var saved = canvas.Save();
            canvas.ClipRect(strip);
            camera.Paint(canvas, view);
            canvas.RestoreToCount(saved);
        }
    }

    /// <summary>The parts of the view around the cover, in pixels with y down.</summary>
    private static Span<SKRect> Strips(Rect covered, out int count)
    {
        var view = SKRect.Create(View.Size.X, View.Size.Y);
        var hole = covered.IsEmpty
            ? SKRectI.Empty
            : SKRectI.Ceiling(new SKRect(covered.Left, view.Bottom - covered.Top, covered.Right, view.Bottom - covered.Bottom));
        var strips = StripBuffer.AsSpan();
        count = 0;
        foreach (var strip in (ReadOnlySpan<SKRect>)
                 [
                     new(0, 0, view.Right, hole.Top),
                     new(0, hole.Top, hole.Left, hole.Bottom),
                     new(hole.Right, hole.Top, view.Right, hole.Bottom),
                     new(0, hole.Bottom, view.Right, view.Bottom),
                 ])
        {
            if (strip.Width > 0 && strip.Height > 0)
                strips[count++] = strip;
        }

        return strips;
    }

    private static readonly SKRect[] StripBuffer = new SKRect[4];

    internal static void Draw(SKCanvas canvas, in SKMatrix view, Renderer renderer)
    {
        canvas.SetMatrix(view.PreConcat(renderer.SceneObject.LocalToWorld.ToSkia()));
        Guard.Run(static job => job.renderer.Draw(job.canvas), (renderer, canvas));
    }
}
