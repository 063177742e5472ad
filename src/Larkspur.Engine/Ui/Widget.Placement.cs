namespace Larkspur.Engine.Ui;

// How a template places a widget. On each axis: both edges stretch it, one edge pins it there, a length or an offset alone
// centres it, and nothing at all fills the parent. A pinned or centred widget without a length fits its content.
public sealed partial class Widget
{
    public float? left, right, top, bottom, width, height;

    /// <summary>Offset from the parent's centre, or from <see cref="anchor"/>.</summary>
    public float? x, y;

    /// <summary>Short for width and height.</summary>
    public Vector2? size;

    /// <summary>Short for all four edges.</summary>
    public float? inset;

    /// <summary>The point of the parent, in fractions, that <see cref="x"/> and <see cref="y"/> count from.</summary>
    public Vector2? anchor;

    /// <summary>By default the pivot lies on the pinned edges, so that a widget grows away from them.</summary>
    public Vector2? pivot;

    private bool _placed;
    private bool _fitsWidth, _fitsHeight;

    private readonly record struct Axis(float AnchorMin, float AnchorMax, float Pivot, float SizeDelta, float Offset, bool Fits);

    /// <summary>Applies the template's placement on first use, so that rectangles are valid before any hook has run.</summary>
    private Widget Placed()
    {
        if (_placed)
            return this;
        _placed = true;
        width ??= size?.X;
        height ??= size?.Y;
        var across = Place(left ?? inset, right ?? inset, width, x, anchor?.X, pivot?.X);
        var up = Place(bottom ?? inset, top ?? inset, height, y, anchor?.Y, pivot?.Y);
        _anchorMin = new Vector2(across.AnchorMin, up.AnchorMin);
        _anchorMax = new Vector2(across.AnchorMax, up.AnchorMax);
        _pivot = new Vector2(across.Pivot, up.Pivot);
        _sizeDelta = new Vector2(across.SizeDelta, up.SizeDelta);
        (_fitsWidth, _fitsHeight) = (across.Fits, up.Fits);
        (_anchorPoint, _anchoredUnder) = (AnchorPoint(), SceneObject.Parent);
        MoveTo(SceneObject.LocalPosition.XY() + _anchorPoint + new Vector2(across.Offset, up.Offset));
        if (Parent is null)
            SceneObject.Get<Canvas>()?.FitToView();
        return this;
    }

    private static Axis Place(float? low, float? high, float? length, float? offset, float? anchor, float? pivot)
    {
        var (extent, fits) = (length ?? 0, length is null);
        switch (low, high)
        {
            case ({ } gap, null):
                return new Axis(0, 0, pivot ?? 0, extent, gap + (pivot ?? 0) * extent, fits);
            case (null, { } gap):
                return new Axis(1, 1, pivot ?? 1, extent, -gap - (1 - (pivot ?? 1)) * extent, fits);
            case (null, null) when (length ?? offset ?? anchor) is not null:
                return new Axis(anchor ?? 0.5f, anchor ?? 0.5f, pivot ?? 0.5f, extent, offset ?? 0, fits);
            default:
                var (start, end, at) = (low ?? 0, high ?? 0, pivot ?? 0.5f);
                return new Axis(0, 1, at, -start - end, start * (1 - at) - end * at, false);
        }
    }
}
