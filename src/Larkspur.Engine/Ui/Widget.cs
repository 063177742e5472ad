namespace Larkspur.Engine.Ui;

/// <summary>
/// The rectangle of an object on a canvas, y up, with the object's origin at its pivot. The object's local position is the
/// truth, so code may move a widget like any other object; it then keeps that distance from its anchors.
/// </summary>
public sealed partial class Widget : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _anchorMin;
    private Vector2 _anchorMax = Vector2.One;
    private Vector2 _pivot = Middle;
    private Vector2 _sizeDelta;

    // Where the anchors were, and under which parent, when the position was last brought up to date.
    private Vector2 _anchorPoint;
    private SceneObject? _anchoredUnder;
    private Vector3 _lastPosition;

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => Placed()._anchorMin;
        set => Placed()._anchorMin = value;
    }

    public Vector2 AnchorMax
    {
        get => Placed()._anchorMax;
        set => Placed()._anchorMax = value;
    }

    public Vector2 Pivot
    {
        get => Placed()._pivot;
        set => Placed()._pivot = value;
    }

    /// <summary>How much larger the widget is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => Placed()._sizeDelta;
        set
        {
            Placed()._sizeDelta = value;
            if (_anchorMin.X == _anchorMax.X)
                width = value.X;
            if (_anchorMin.Y == _anchorMax.Y)
                height = value.Y;
        }
    }

    public Vector2 Size
    {
        get => Placed().Span + _sizeDelta;
        set => SizeDelta = value - Placed().Span;
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Rect
    {
        get
        {
            var extent = Size;
            return new Rect(-_pivot.X * extent.X, -_pivot.Y * extent.Y, extent.X, extent.Y);
        }
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            FollowAnchors();
            return SceneObject.LocalPosition.XY() - _anchorPoint;
        }
        set
        {
            FollowAnchors();
            MoveTo(_anchorPoint + value);
        }
    }

    /// <summary>The upright box around the widget: window pixels on an overlay canvas, world units on a world canvas.</summary>
    public Rect WorldRect
    {
        get
        {
            FollowAnchorsFromRoot();
            return Rect.Transform(SceneObject.LocalToWorld);
        }
    }

    public Vector2 WorldCenter => WorldRect.Center;

    /// <summary>The nearest widget above this one. Plain objects in between are mere groups.</summary>
    public Widget? Parent
    {
        get
        {
            for (var above = SceneObject.Parent; above is not null; above = above.Parent)
            {
                if (above.Get<Widget>() is { } widget)
                    return widget;
                if (above.Get<UiComponent>() is { } other)
                    return other.Widget;
            }
            return null;
        }
    }

    private Vector2 Span => _anchorMin == _anchorMax ? Vector2.Zero : (Parent?.Size ?? default) * (_anchorMax - _anchorMin);

    /// <summary>The anchored position at which this widget's pivot would lie on a world point.</summary>
    public Vector2 ToAnchored(Vector2 worldPoint)
    {
        FollowAnchorsFromRoot();
        return (SceneObject.Parent?.ToLocal(worldPoint) ?? worldPoint) - _anchorPoint;
    }

    public bool Contains(Vector2 worldPoint) => Rect.Contains(SceneObject.ToLocal(worldPoint));

    /// <summary>Gives the widget a size of its own, anchored at the middle of where it was stretched.</summary>
    public void SetFixedSize(Vector2 value)
    {
        FollowAnchors();
        _anchorMin = _anchorMax = (_anchorMin + _anchorMax) / 2;
        _anchorPoint = AnchorPoint();
        SizeDelta = value;
    }

    protected override void OnWake() => FollowAnchorsFromRoot();

    private Vector2 AnchorPoint()
    {
        var frame = Parent?.Rect ?? default;
        return frame.Min + frame.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);
    }

    /// <summary>Moves the object by as much as its anchors have moved since the last call.</summary>
    private void FollowAnchors()
    {
        Placed();
        var position = SceneObject.LocalPosition;
        var point = AnchorPoint();

        // An object that changed parent and position at once was put there on purpose, and stays.
        var wasPutThere = _anchoredUnder != SceneObject.Parent && position != _lastPosition;
        if (point != _anchorPoint && !wasPutThere)
            MoveTo(position.XY() + point - _anchorPoint);
        (_anchorPoint, _anchoredUnder, _lastPosition) = (point, SceneObject.Parent, SceneObject.LocalPosition);
    }

    private void FollowAnchorsFromRoot()
    {
        Parent?.FollowAnchorsFromRoot();
        FollowAnchors();
    }

    private void MoveTo(Vector2 localPosition) =>
        SceneObject.LocalPosition = _lastPosition = new Vector3(localPosition, SceneObject.LocalPosition.Z);
}
