namespace Larkspur.Engine.Ui;

/// <summary>Finds the part of the view that a screen's panel hides, so that the map need not be drawn there.</summary>
internal static class Cover
{
    /// <summary>Going around anything smaller than this share of the view costs more than it saves.</summary>
    private const float WorthwhileShare = 0.15f;

    /// <summary>Keeps clear of the panel's smoothed edge, and of rounding to whole pixels.</summary>
    private const float EdgePixels = 2;

    /// <summary>Looks at the direct children of the canvases only, which is where panels and backdrops are.</summary>
    public static Rect Largest(List<Canvas> layers)
    {
        var view = new Rect(0, 0, View.Size.X, View.Size.Y);
        var (largest, toBeat) = (default(Rect), WorthwhileShare * view.Width * view.Height);
        foreach (var layer in layers)
        {
            var children = layer.SceneObject.Children;
            for (var i = 0; i < children.Count; i++)
            {
                var hidden = HiddenBy(children[i]).Intersect(view);
                if (!hidden.IsEmpty && hidden.Width * hidden.Height > toBeat)
                    (largest, toBeat) = (hidden, hidden.Width * hidden.Height);
            }
        }

        return largest;
    }

    private static Rect HiddenBy(SceneObject item) =>
        item is { ActiveSelf: true, LocalRotation: 0 } && item.Get<Control>() is null && item.Parent!.Get<Clip>() is null
        && item.Get<Image>() is { Enabled: true, Opaque: { IsEmpty: false } opaque } && WidgetTree.ShadeOf(item).Alpha >= 1
            ? opaque.Transform(item.LocalToWorld).Inflate(-EdgePixels)
            : default;
}
