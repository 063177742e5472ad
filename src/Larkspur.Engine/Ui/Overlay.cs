/*
 * Keeps the running canvases and ties them to the frame: the static constructor hooks layout,
 * drawing, partial redrawing and pointer hits to the engine, which then calls in here. Canvases
 * enter and leave through Add and Remove. Screen layout starts from outermost canvases, while
 * drawing and screen hits go layer by layer in the order that Layers gives. World canvases are
 * laid out and hit here, but not drawn.
 */
using SkiaSharp;

namespace Larkspur.Engine.Ui;

/// <summary>
/// All running canvases. It lays them out at the end of each frame, draws them over the world and finds what the pointer
/// hits.
/// </summary>
public sealed class Overlay : IHitSource
{
    private static readonly List<Canvas> Running = [];
    private static readonly List<Canvas> Sorted = [];
    private static readonly List<WorldCanvas> InWorld = [];
    private static readonly List<SceneObject> Touched = [];

    /// <summary>
    /// Runs once, before the first use of the class, so the first canvas added already finds the
    /// hooks in place.
    /// </summary>
    static Overlay()
    {
        Runtime.Layout += LayOut;
        Painter.Overlay += Draw;
        Painter.FindCovered = () => Cover.Largest(Layers());
        Painter.CompareScreens = changed => KeptScreens.Compare(Layers(), changed);
        Painter.DrawScreensIn = static (canvas, view, area) =>
            Guard.Run(static job => KeptScreens.Draw(job.canvas, job.view, job.area), (canvas, view, area));
        Pointer.AddSource(new Overlay());
        Runtime.Started += () =>
        {
            Running.Clear();
            InWorld.Clear();
        };
    }

    private Overlay()
    {
    }

    /// <summary>The objects of the outermost canvases, on the screen and in the world.</summary>
    public static IEnumerable<SceneObject> Roots =>
        Layers().Where(canvas => canvas.Root == canvas).Concat<Component>(InWorld).Select(root => root.SceneObject).ToList();

    void IHitSource.Collect(Vector2 point, List<Hit> hits)
    {
        Touched.Clear();
        var layers = Layers();
        // Runs from front to back, so hits on the nearest screen are listed first.
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            if (!IsShutOff(layers[i].SceneObject.Parent))
                WidgetTree.Hit(layers[i].SceneObject, point, Touched);
        }

        foreach (var target in Touched)
            hits.Add(new Hit(target, IsUi: true));
        if (Camera.Main is not { } camera)
            return;

        // In the world only controls count: a progress bar must not get in the way of the object under it.
        Touched.Clear();
        // World canvases are tested at the point under the pointer in world space, the last added
        // first, and their hits follow those of the screens.
        for (var i = InWorld.Count - 1; i >= 0; i--)
            WidgetTree.Hit(InWorld[i].SceneObject, camera.ScreenToWorld(point), Touched);
        foreach (var target in Touched)
        {
            if (target.Get<Control>() is not null)
                hits.Add(new Hit(target, IsUi: false));
        }
    }

    internal static void Add(Canvas canvas) => Running.Add(canvas);

    internal static void Remove(Canvas canvas) => Running.Remove(canvas);

    internal static void Add(WorldCanvas canvas) => InWorld.Add(canvas);

    internal static void Remove(WorldCanvas canvas) => InWorld.Remove(canvas);

    /// <summary>The canvases that are drawn by themselves, back to front.</summary>
    private static List<Canvas> Layers()
    {
        // The same list is refilled and returned on each call, so a caller must be done with one
        // result before asking for the next.
        Sorted.Clear();
        foreach (var canvas in Running)
        {
            if (canvas.IsLayer)
                Sorted.Add(canvas);
        }

        Sorted.Sort(static (a, b) => a.DrawKey.CompareTo(b.DrawKey));
        return Sorted;
    }

    /// <summary>
    /// Climbs to the top of the tree, because a layer's hit test starts at its own object; one
    /// enabled group above that refuses the pointer is enough.
    /// </summary>
    private static bool IsShutOff(SceneObject? item) =>
        item is not null && (item.Get<WidgetGroup>() is { Enabled: true, TakesPointer: false } || IsShutOff(item.Parent));

    private static void LayOut()
    {
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i].Root != Running[i])
                continue;
            Running[i].FitToView();
            Widget.LayOut(Running[i].SceneObject);
        }

        for (var i = 0; i < InWorld.Count; i++)
            Widget.LayOut(InWorld[i].SceneObject);
    }

    private static void Draw(SKCanvas canvas)
    {
        var layers = Layers();
        for (var i = 0; i < layers.Count; i++)
        {
            var root = layers[i].SceneObject;
            var saved = canvas.Save();
            // Moves the origin to the view's bottom left corner. KeptScreens.Compare builds the
            // same matrix, so the two must change together.
            canvas.Translate(0, View.Size.Y);
            canvas.Concat(root.LocalToWorld.ToSkia());
            WidgetTree.Draw(canvas, root, WidgetTree.ShadeOf(root.Parent));
            canvas.RestoreToCount(saved);

            // Unmasked figures come after their own layer but before the next, so a nearer screen
            // still covers them.
            saved = canvas.Save();
            FigureView.DrawUnmasked(canvas);
            canvas.RestoreToCount(saved);
        }
    }
}
