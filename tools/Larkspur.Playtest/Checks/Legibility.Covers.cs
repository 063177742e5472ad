namespace Larkspur.Playtest.Checks;

// Texts that a later part of their own screen is drawn over.
public static partial class Legibility
{
    /// <summary>A panel or mark drawn less than this over a text's letters, in view pixels, only touches them.</summary>
    private const float Touch = 1;

    /// <summary>A mark this close to a text's letters, in view pixels, crowds them as if it lay on them.</summary>
    private const float Near = 3;

    /// <summary>An icon's picture rarely reaches the edges of its square.</summary>
    private const float IconMargin = 0.1f;

    /// <summary>
    /// A panel, a tray or a badge of a screen drawn over the letters of a text of the same screen that lies beneath it,
    /// or all but touching them (a tray over the lines of a page, a "+" mark a pixel under a description): the player
    /// reads half a line, or a line run into a mark.
    /// </summary>
    private static IEnumerable<string> CoveredTexts()
    {
        foreach (var root in Overlay.Roots.Where(root => root.Get<Canvas>() is not null))
        {
            var texts = new List<(Label Label, Rect Ink)>();
            foreach (var shown in InDrawingOrder(root))
            {
                // What is still moving into its place is read once it is there.
                if (Settling(shown))
                    continue;
                if (shown.Get<Label>() is { Enabled: true, Text: not "" } label && InkOf(label) is { } ink)
                {
                    texts.Add((label, ink));
                    continue;
                }

                if (Cover(shown) is not { } cover)
                    continue;

                for (var i = texts.Count - 1; i >= 0; i--)
                {
                    var (text, letters) = texts[i];
                    if (text.SceneObject.IsWithin(shown)
                        || Overlap(letters, cover) is not { Width: > Touch, Height: > Touch } hidden)
                    {
                        continue;
                    }

                    texts.RemoveAt(i);
                    // Letters hidden whole are behind a page laid over them, which is the player's to close.
                    if (hidden.Width * hidden.Height < 0.95f * letters.Width * letters.Height)
                        yield return $"\"{text.PlainText}\" at {text.SceneObject.FullPath} is partly covered by {shown.FullPath}";
                }
            }
        }
    }

    /// <summary>What a screen shows, back to front: the canvases of their own that it holds go by their orders.</summary>
    private static IEnumerable<SceneObject> InDrawingOrder(SceneObject root)
    {
        var layers = new List<(int Order, List<SceneObject> Shown)>();
        Collect(root, root.Get<Canvas>()?.Order ?? 0, layers);
        // A stable sort: at one order, the outer canvas first.
        return layers.OrderBy(layer => layer.Order).SelectMany(layer => layer.Shown);
    }

    private static void Collect(SceneObject layer, int order, List<(int Order, List<SceneObject> Shown)> layers)
    {
        var shown = new List<SceneObject>();
        layers.Add((order, shown));
        Walk(layer, shown, layers);
    }

    private static void Walk(SceneObject item, List<SceneObject> shown, List<(int Order, List<SceneObject> Shown)> layers)
    {
        shown.Add(item);
        foreach (var child in item.Children)
        {
            if (!child.ActiveSelf || child.Get<WidgetGroup>() is { Alpha: <= 0 } || child.LocalScale.X * child.LocalScale.Y == 0)
                continue;
            if (child.Get<Canvas>() is { Enabled: true, OverrideSorting: true } canvas)
                Collect(child, canvas.Order, layers);
            else
                Walk(child, shown, layers);
        }
    }

    /// <summary>Where an image hides what lies beneath it, cut to what clips it; none when it is faint, a hole or
    /// turned.</summary>
    private static Rect? Cover(SceneObject shown)
    {
        if (shown.Get<Image>() is not { Enabled: true } image || shown.Get<Hole>() is not null
            || image.Color.A * Opacity(shown) < 0.6f || image is { Sprite: null, BlankWithoutSprite: true }
            || image.Skin is { } skin && Theme.Current.skins.GetValueOrDefault(skin) is { fill.A: < 0.6f }
            || shown.WorldRotation % 360 != 0)
        {
            return null;
        }

        var box = image.Widget.WorldRect;
        if (image is { Sprite: not null, Skin: null })
            box = Rect.FromCenter(box.Center, box.Size * (1 - 2 * IconMargin));
        return Clipped(shown, Rect.FromMinMax(box.Min - new Vector2(Near), box.Max + new Vector2(Near)));
    }

    /// <summary>The letters' box in view pixels, cut to what clips the text.</summary>
    private static Rect? InkOf(Label label)
    {
        var box = label.Widget.WorldRect;
        if (label.Widget.Size.X <= 0 || box.Size.X <= 0 || label.Color.A * Opacity(label.SceneObject) < 0.3f
            || label.SceneObject.WorldRotation % 360 != 0)
        {
            return null;
        }

        var scale = box.Size.X / label.Widget.Size.X;
        var ((left, right), (top, bottom)) = (label.InkSpan, label.InkRise);
        if (right <= left || bottom <= top)
            return null;
        return Clipped(label.SceneObject, Rect.FromMinMax(
            new Vector2(box.Min.X + left * scale, box.Max.Y - bottom * scale),
            new Vector2(box.Min.X + right * scale, box.Max.Y - top * scale)));
    }

    private static Rect? Clipped(SceneObject item, Rect box)
    {
        Rect? shown = box;
        for (var clip = item.Parent?.FindInParents<Clip>(); clip is not null && shown is { } inside;
             clip = clip.SceneObject.Parent?.FindInParents<Clip>())
        {
            if (clip.Enabled)
                shown = Overlap(inside, clip.Widget.WorldRect);
        }
        return shown is { IsEmpty: false } ? shown : null;
    }

    private static Rect? Overlap(Rect a, Rect b)
    {
        var (min, max) = (Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
        return max.X > min.X && max.Y > min.Y ? Rect.FromMinMax(min, max) : null;
    }

    /// <summary>Moving by a tween, or a profit line rising past the others into its place in their stack.</summary>
    private static bool Settling(SceneObject item) =>
        Tween.IsSettling(item) || item.Get<Widget>() is { } widget && Tween.IsSettling(widget)
        || item.Get<UIProfitPopup>() is not null || item.Parent is { } parent && Settling(parent);

    private static float Opacity(SceneObject item) =>
        (item.Get<WidgetGroup>() is { Enabled: true } group ? group.Alpha : 1)
        * (item.Parent is { } parent ? Opacity(parent) : 1);
}
