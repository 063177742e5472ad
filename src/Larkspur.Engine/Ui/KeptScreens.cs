using SkiaSharp;

namespace Larkspur.Engine.Ui;

/// <summary>One thing that a widget tree draws: a graphic or a scroll bar, with the canvas as it would be then.</summary>
/// <param name="Clip">The innermost clip around it, in <see cref="TreeParts.Clips"/>; -1 for none.</param>
/// <param name="Pixels">What it may paint, in the device's pixels.</param>
internal readonly record struct TreePart(
    Graphic? Graphic, ScrollView? Bar, SKMatrix Matrix, SKRect Box, Shade Shade, int Clip, SKRectI Pixels);

/// <summary>What walking a widget tree as if drawing it found, in drawing order.</summary>
internal sealed class TreeParts
{
    public List<TreePart> Parts { get; } = [];

    /// <summary>The clips set on the way, each with the one around it.</summary>
    public List<(int Outer, SKMatrix Matrix, SKRect Box)> Clips { get; } = [];

    /// <summary>The clip around the parts that the walk comes to next.</summary>
    public int At { get; set; } = -1;

    public void Add(TreePart part) => Parts.Add(part);

    public void Clear()
    {
        Parts.Clear();
        Clips.Clear();
        At = -1;
    }
}

/// <summary>
/// The screens over the map as the last frame drew them, part by part, so that a frame painted over the one before needs
/// to draw only the parts that changed, and what lies under and over them, where they are and where they were.
/// </summary>
internal static class KeptScreens
{
    private static TreeParts _now = new(), _before = new();

    /// <summary>Which of the parts now are not as they were.</summary>
    private static readonly List<bool> Changed = [];
    private static int _generation = 1;

    /// <summary>
    /// Walks the screens as they stand now and lists, in the view's pixels, where they differ from the last walk: where a
    /// part changed, moved, came, went or changed places. False if they cannot be drawn part by part.
    /// </summary>
    public static bool Compare(IReadOnlyList<Canvas> layers, List<SKRectI> changed)
    {
        (_now, _before) = (_before, _now);
        _now.Clear();
        Changed.Clear();
        _generation++;
        var view = new SKSizeI((int)View.Size.X, (int)View.Size.Y);
        foreach (var layer in layers)
        {
            var root = layer.SceneObject;
            var matrix = SKMatrix.CreateTranslation(0, View.Size.Y).PreConcat(root.LocalToWorld.ToSkia());
            WidgetTree.Walk(view, matrix, root, WidgetTree.ShadeOf(root.Parent), _now);
        }

        var latest = -1;
        for (var i = 0; i < _now.Parts.Count; i++)
        {
            var part = _now.Parts[i];

            // A figure that reaches out of its list is drawn after its screen, out of the order of the walk.
            if (part.Graphic is FigureView { Maskable: false } && part.Clip >= 0)
                return false;
            var look = part.Graphic?.KeptLook;
            ref var was = ref KeptOf(part);
            var same = look is not null && was.Generation == _generation - 1 && was.Look == look && was.Rank > latest
                       && was.Part == part && SameClips(part.Clip, was.Part.Clip);
            if (same)
            {
                latest = was.Rank;
                (look!.Value.Picture as Sprite)?.StillShown();
            }
            else
            {
                if (was.Generation == _generation - 1)
                    changed.Add(was.Part.Pixels);
                changed.Add(part.Pixels);
            }

            Changed.Add(!same);

            if (part.Graphic is { } graphic)
                graphic.Kept = new Graphic.KeptPart(_generation, i, part, look);
        }

        foreach (var part in _before.Parts)
        {
            if (part.Graphic is not { } graphic || graphic.Kept.Generation != _generation)
                changed.Add(part.Pixels);
        }

        return true;
    }

    /// <summary>
    /// Draws, in their order, the parts that reach into parts of the view that do not overlap: one that changed all of it,
    /// as all its pixels are painted again, and one that stayed only within each of those parts that it reaches.
    /// </summary>
    /// <param name="view">From the view's pixels, y down, to the canvas's device.</param>
    public static void Draw(SKCanvas canvas, in SKMatrix view, List<SKRectI> areas)
    {
        for (var i = 0; i < _now.Parts.Count; i++)
        {
            var part = _now.Parts[i];
            if (Changed[i])
            {
                Draw(canvas, view, part, part.Pixels);
                continue;
            }

            foreach (var area in areas)
            {
                if (part.Pixels.IntersectsWith(area))
                    Draw(canvas, view, part, area);
            }
        }
    }

    private static void Draw(SKCanvas canvas, in SKMatrix view, TreePart part, SKRectI area)
    {
        var saved = canvas.Save();
        canvas.SetMatrix(in view);
        canvas.ClipRect(area);
        Clip(canvas, view, part.Clip);
        canvas.SetMatrix(view.PreConcat(part.Matrix));
        if (part.Graphic is { } graphic)
            graphic.Draw(canvas, part.Box, part.Shade);
        else
            part.Bar!.DrawBar(canvas, part.Box, part.Shade);
        canvas.RestoreToCount(saved);
    }

    private static void Clip(SKCanvas canvas, in SKMatrix view, int at)
    {
        if (at < 0)
            return;
        var (outer, matrix, box) = _now.Clips[at];
        Clip(canvas, view, outer);
        canvas.SetMatrix(view.PreConcat(matrix));
        canvas.ClipRect(box);
    }

    // Whether the clips around a part now are those that were around it, one by one out to the screen.
    private static bool SameClips(int now, int before)
    {
        for (; now >= 0 && before >= 0; (now, before) = (_now.Clips[now].Outer, _before.Clips[before].Outer))
        {
            if (_now.Clips[now].Matrix != _before.Clips[before].Matrix || _now.Clips[now].Box != _before.Clips[before].Box)
                return false;
        }

        return now < 0 && before < 0;
    }

    private static ref Graphic.KeptPart KeptOf(TreePart part)
    {
        if (part.Graphic is { } graphic)
            return ref graphic.Kept;
        _noGraphic = default;
        return ref _noGraphic;
    }

    private static Graphic.KeptPart _noGraphic;
}
