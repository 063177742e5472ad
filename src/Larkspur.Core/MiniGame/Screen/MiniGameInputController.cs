namespace Larkspur.Core.MiniGame.Screen;

/// <summary>Turns taps and drags on the view of the box into flags that last for one frame.</summary>
public sealed class MiniGameInputController : Singleton<MiniGameInputController>, IClickHandler, IDragHandler
{
    /// <summary>The sideways pixels after which a drag counts.</summary>
    public float minDragX = 0.05f;

    private float _dragX;

    public bool IsClicked { get; private set; }

    public Vector2 ClickWorldPos { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>All that the pointer was dragged in this frame, in window pixels.</summary>
    public Vector2 DeltaPos { get; private set; }

    public bool IsDragReleased { get; private set; }

    /// <summary>Window pixels to a design pixel.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>The view's bottom left corner, in design pixels.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The view's size in design pixels.</summary>
    public Vector2 ScreenSize { get; set; }

    public Vector2 WorldSize { get; set; }

    private bool DragCounts => _dragX > minDragX;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsDragging)
            return;
        IsClicked = true;
        ClickWorldPos = WorldSize * ((pointer.Position / Scale - Offset) / ScreenSize) - WorldSize / 2;
    }

    public void OnDragStart(PointerEvent pointer) => _dragX = 0;

    public void OnDrag(PointerEvent pointer)
    {
        _dragX += MathF.Abs(pointer.Delta.X);
        if (DragCounts)
            (IsDragging, DeltaPos) = (true, DeltaPos + pointer.Delta);
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        if (DragCounts)
            (IsDragReleased, IsDragging) = (true, false);
    }

    protected override void OnLateFrame()
    {
        IsClicked = IsDragReleased = IsDragging = false;
        DeltaPos = Vector2.Zero;
    }
}
