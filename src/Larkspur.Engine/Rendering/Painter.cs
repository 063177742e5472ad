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

    internal static RunningList<Renderer> Renderers { get; } = new();

    /// <param name="patient">Bake every sprite at its best size however long that takes, as a still picture wants.</param>
    public static void Draw(SKCanvas canvas, bool patient = false)
    {
        BakeCache.BeginFrame(patient, canvas.Context);
        if (Camera.Main is { } camera)
            DrawAround(canvas, camera, FindCovered?.Invoke() ?? default);
        else
            canvas.Clear(SKColors.Black);

        var saved = canvas.Save();
        Guard.Raise(Overlay, canvas);
        canvas.RestoreToCount(saved);
        BakeCache.EndFrame();
    }

    /// <summary>Draws just what one camera sees, at its own size in pixels and with every sprite at its best.</summary>
    public static void DrawStill(SKCanvas canvas, Camera camera)
    {
        BakeCache.BeginFrame(patient: true, canvas.Context);
        camera.Paint(canvas, SKRect.Create(camera.PixelSize.X, camera.PixelSize.Y));
    }

    /// <summary>Lets go of the sprites' textures, before the graphics context that holds them goes.</summary>
    public static void ForgetTextures() => BakeCache.ForgetTextures();

    internal static void DrawStage(SKCanvas canvas, Camera camera, Rect seen)
    {
        var (stage, first) = (camera.SceneObject.Stage, Queue.Count);
        foreach (var renderer in Renderers.Sweep())
        {
            if (renderer.Alpha > 0 && renderer.SceneObject.Stage == stage && seen.Overlaps(renderer.Bounds))
                Queue.Add((renderer.DrawKey, renderer));
        }

        var last = Queue.Count;
        CollectionsMarshal.AsSpan(Queue)[first..].Sort(static (a, b) => a.Key.CompareTo(b.Key));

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
    }

    // Filling pixels is what a frame costs on a software renderer, and a panel can hide most of the map.
    private static void DrawAround(SKCanvas canvas, Camera camera, Rect covered)
    {
        var view = SKRect.Create(View.Size.X, View.Size.Y);
        var hole = covered.IsEmpty
            ? SKRectI.Empty
            : SKRectI.Ceiling(new SKRect(covered.Left, view.Bottom - covered.Top, covered.Right, view.Bottom - covered.Bottom));
        ReadOnlySpan<SKRect> strips =
        [
            new(0, 0, view.Right, hole.Top),
            new(0, hole.Top, hole.Left, hole.Bottom),
            new(hole.Right, hole.Top, view.Right, hole.Bottom),
            new(0, hole.Bottom, view.Right, view.Bottom),
        ];
        foreach (var strip in strips)
        {
            if (strip.Width <= 0 || strip.Height <= 0)
                continue;
            var saved = canvas.Save();
            canvas.ClipRect(strip);
            camera.Paint(canvas, view);
            canvas.RestoreToCount(saved);
        }
    }

    private static void Draw(SKCanvas canvas, in SKMatrix view, Renderer renderer)
    {
        canvas.SetMatrix(view.PreConcat(renderer.SceneObject.LocalToWorld.ToSkia()));
        Guard.Run(static job => job.renderer.Draw(job.canvas), (renderer, canvas));
    }
}
