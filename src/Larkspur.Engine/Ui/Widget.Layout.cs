namespace Larkspur.Engine.Ui;

public sealed partial class Widget
{
    /// <summary>This widget's share of the room left over in a row or column.</summary>
    public float grow;

    /// <summary>Keeps its own placement although its parent lays children out.</summary>
    public bool floating;

    private Rect? _slot;

    /// <summary>The width asked of a layout: the template's, else the content's, else none.</summary>
    internal float? WantedWidth => Placed().width ?? Content?.MeasureWidth();

    internal float? OwnWidth => Placed().width;

    private IMeasured? Content => SceneObject.Get<ChildLayout>() ?? SceneObject.Get<IMeasured>();

    /// <summary>Lays out the whole canvas now, for code that needs final positions before the frame's end.</summary>
    public void LayOutNow()
    {
        if (Parent is { } parent)
        {
            parent.LayOutNow();
        }
        else
        {
            LayOut(SceneObject);
        }
    }

    internal float? WantedHeight(float atWidth) => Placed().height ?? Content?.MeasureHeight(atWidth);

    internal static void LayOut(SceneObject item)
    {
        if (item.Get<UiComponent>() is not null || item.Get<Widget>() is not null)
        {
            var widget = item.Widget();
            widget.FitContent();
            widget.FollowAnchors();
            if (item.Get<ChildLayout>() is { Enabled: true } layout)
                layout.Arrange(widget.Rect);
        }
        var children = item.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
                LayOut(children[i]);
        }
    }

    /// <summary>Takes the place a layout gives. An unchanged slot is left alone, so that a child can still be animated.</summary>
    internal void Occupy(Rect slot)
    {
        if (_slot == slot && _anchoredUnder == SceneObject.Parent)
            return;
        Placed()._slot = slot;
        _anchorMin = _anchorMax = Vector2.Zero;
        (_pivot, _sizeDelta) = (pivot ?? Middle, slot.Size);
        (_anchorPoint, _anchoredUnder) = (AnchorPoint(), SceneObject.Parent);
        MoveTo(_anchorPoint + slot.Min + slot.Size * _pivot);
    }

    private void FitContent()
    {
        if (Placed()._slot is not null)
            return;
        if (_fitsWidth && WantedWidth is { } wantedWidth)
            _sizeDelta.X = wantedWidth;
        if (_fitsHeight && WantedHeight(Size.X) is { } wantedHeight)
            _sizeDelta.Y = wantedHeight;
    }
}
