using SkiaSharp;

namespace Larkspur.Engine.Ui;

/// <summary>
/// Draws and hit-tests the widgets under one canvas. Parents lie behind their children, earlier siblings behind later.
/// </summary>
internal static class WidgetTree
{
    // Outlines and shadows reach a little past a widget's rectangle.
    private const float Overhang = 12;

    /// <summary>While set, the tree is walked as if drawn, and what each part would draw, where, is listed here.</summary>
    private static TreeParts? _walk;

    private static SKNoDrawCanvas? _measure;

    /// <summary>Lists what drawing the item on a device would draw, part by part, as it now stands.</summary>
    /// <param name="matrix">From the item's space, y down, to the device.</param>
    public static void Walk(SKSizeI device, in SKMatrix matrix, SceneObject item, Shade shade, TreeParts into)
    {
        if (_measure is null || _measure.DeviceClipBounds.Size != device)
        {
            _measure?.Dispose();
            _measure = new SKNoDrawCanvas(device.Width, device.Height);
        }

        var saved = _measure.Save();
        _measure.SetMatrix(in matrix);
        (_walk, into.At) = (into, -1);
        try
        {
            Draw(_measure, item, shade);
        }
        finally
        {
            _walk = null;
            _measure.RestoreToCount(saved);
        }
    }

    // What a part would paint: an image or a text within its rectangle and overhang, anything else all that is not clipped.
    private static SKRectI Painted(SKCanvas canvas, Graphic? graphic, SKRect box)
    {
        var clip = canvas.DeviceClipBounds;
        if (graphic is not (null or Image or Label))
            return clip;
        var painted = SKRectI.Ceiling(canvas.TotalMatrix.MapRect(SKRect.Inflate(box, Overhang, Overhang)), outwards: true);
        return SKRectI.Intersect(clip, SKRectI.Inflate(painted, 2, 2));
    }

    /// <param name="canvas">Set to the item's own space, but y down.</param>
    public static void Draw(SKCanvas canvas, SceneObject item, Shade shade)
    {
        shade = Shaded(item, shade);
        if (shade.Alpha <= 0)
            return;

        var box = item.Get<Widget>()?.Rect.ToSkia() ?? default;
        if (item.Get<Control>() is { DrawnScale: < 1 and var pressed })
            canvas.Scale(pressed, pressed, box.MidX, box.MidY);
        if (item.Get<Graphic>() is { Enabled: true, Alpha: > 0 } graphic)
        {
            var own = graphic.Grey ? shade with { Grey = true } : shade;
            if (_walk is { } walk)
                walk.Add(new TreePart(graphic, null, canvas.TotalMatrix, box, own, walk.At, Painted(canvas, graphic, box)));
            else if (graphic is not (Image or Label) || !canvas.QuickReject(SKRect.Inflate(box, Overhang, Overhang)))
                graphic.Draw(canvas, box, own);
        }

        var outer = _walk?.At ?? -1;
        if (item.Get<Clip>() is { Enabled: true } clip)
        {
            if (_walk is { } walk)
            {
                if (clip is ScrollView bar)
                    walk.Add(new TreePart(null, bar, canvas.TotalMatrix, box, shade, walk.At, Painted(canvas, null, box)));
                walk.Clips.Add((walk.At, canvas.TotalMatrix, box));
                walk.At = walk.Clips.Count - 1;
            }
            else
            {
                (clip as ScrollView)?.DrawBar(canvas, box, shade);
            }

            canvas.ClipRect(box);
        }

        DrawChildren(canvas, item, shade);
        _walk?.At = outer;
    }

    /// <summary>What the groups and controls from the root down to an item do to its colours.</summary>
    public static Shade ShadeOf(SceneObject? item) => item is null ? Shade.None : Shaded(item, ShadeOf(item.Parent));

    /// <summary>Adds the objects that take the pointer at a world point, the frontmost first.</summary>
    public static void Hit(SceneObject item, Vector2 point, List<SceneObject> hits)
    {
        if (item.Get<WidgetGroup>() is { Enabled: true, TakesPointer: false } || item.LocalScale.X * item.LocalScale.Y == 0)
            return;
        if (item.Get<Clip>() is { Enabled: true } clip && !clip.Widget.Contains(point))
            return;

        var children = item.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (BelongsToParent(children[i]))
                Hit(children[i], point, hits);
        }

        if (TakesPointer(item) && item.Widget().Contains(point))
            hits.Add(item);
    }

    private static bool TakesPointer(SceneObject item) =>
        item.Get<Graphic>() is { Enabled: true, TakesPointer: true }
        || item.Get<Control>() is { Enabled: true }
        || item.Get<ScrollView>() is { Enabled: true };

    private static bool BelongsToParent(SceneObject child) => child.ActiveSelf && child.Get<Canvas>() is not { IsLayer: true };

    private static Shade Shaded(SceneObject item, Shade shade)
    {
        if (item.Get<WidgetGroup>() is { Enabled: true } group)
            shade = new Shade(shade.Alpha * Math.Clamp(group.Alpha, 0, 1), shade.Grey || group.Grey);
        return item.Get<Control>() is { LooksGrey: true } ? shade with { Grey = true } : shade;
    }

    private static void DrawChildren(SKCanvas canvas, SceneObject item, Shade shade)
    {
        var children = item.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!BelongsToParent(child))
                continue;

            var saved = canvas.Save();
            canvas.Translate(child.LocalPosition.X, -child.LocalPosition.Y);
            if (child.LocalRotation != 0)
                canvas.RotateDegrees(-child.LocalRotation);
            if (child.LocalScale != Vector2.One)
                canvas.Scale(child.LocalScale.X, child.LocalScale.Y);
            Draw(canvas, child, shade);
            canvas.RestoreToCount(saved);
        }
    }
}
