using SkiaSharp;

namespace Larkspur.Engine.Ui.Controls;

/// <summary>A window on a larger child, moved by dragging, with inertia, and by the wheel.</summary>
public class ScrollView : Clip, IDragHandler, IWheelHandler
{
    private const float WheelStep = 110;
    private const float FrictionPerSecond = 5;
    private const float RestSpeed = 8;

    private static readonly SKPaint BarPaint = new() { IsAntialias = true };

    public bool horizontal;

    private float _speed;
    private float _dragged;
    private bool _dragging;

    /// <summary>What is scrolled: by default the child "Content". Pin it to the top, or to the left.</summary>
    public Widget Content
    {
        get => field ??= (SceneObject.Find("Content") ?? new SceneObject("Content", SceneObject)).Widget();
        set;
    }

    /// <summary>From 1 at the top to 0 at the bottom.</summary>
    public float VerticalPosition
    {
        get => 1 - Progress;
        set => Progress = 1 - value;
    }

    /// <summary>From 0 at the left to 1 at the right.</summary>
    public float HorizontalPosition
    {
        get => Progress;
        set => Progress = value;
    }

    /// <summary>How far the content has been moved from its start.</summary>
    public float Offset
    {
        get;
        set
        {
            var before = field;
            field = Math.Clamp(value, 0, Range);
            Content.AnchoredPosition += horizontal ? new Vector2(before - field, 0) : new Vector2(0, field - before);
            OnScrolled();
        }
    }

    private float Range => Math.Max(0, Along(Content.Size - Widget.Size));

    private float Progress
    {
        get => Range > 0 ? Offset / Range : 0;
        set
        {
            // Rows added in this frame must count.
            Widget.LayOutNow();
            (_speed, Offset) = (0, value * Range);
        }
    }

    /// <summary>Scrolls just far enough to show all of a widget inside.</summary>
    public void Reveal(Widget item)
    {
        Widget.LayOutNow();
        var (view, target) = (Widget.WorldRect, item.WorldRect);
        var before = horizontal ? view.Min.X - target.Min.X : target.Max.Y - view.Max.Y;
        var beyond = horizontal ? target.Max.X - view.Max.X : view.Min.Y - target.Min.Y;
        _speed = 0;
        Offset += (before > 0 ? -before : Math.Max(0, beyond)) * Along(Widget.Size) / Along(view.Size);
    }

    void IDragHandler.OnDragStart(PointerEvent pointer) => (_dragging, _speed) = (true, 0);

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var moved = Along(pointer.Delta * Widget.Size / Widget.WorldRect.Size) * (horizontal ? -1 : 1);
        _dragged += moved;
        Offset += moved;
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer) => _dragging = false;

    // The glide of a notch adds up to one step.
    void IWheelHandler.OnWheel(PointerEvent pointer, float notches) => _speed -= notches * WheelStep * FrictionPerSecond;

    /// <summary>The bar lies just outside, in the margin of the card around the list.</summary>
    internal void DrawBar(SKCanvas canvas, SKRect box, Shade shade)
    {
        if (Range < 1)
            return;
        const float thickness = 5;
        var track = Along(Widget.Size);
        var length = Math.Max(32, track * track / (track + Range));
        var start = (track - length) * Progress;
        var bar = horizontal
            ? SKRect.Create(box.Left + start, box.Bottom + thickness, length, thickness)
            : SKRect.Create(box.Right + thickness, box.Top + start, thickness, length);
        BarPaint.Color = shade.Apply(Theme.Current.scrollBar);
        canvas.DrawRoundRect(bar, thickness / 2, thickness / 2, BarPaint);
    }

    private protected virtual void OnScrolled()
    {
    }

    protected override void OnLateFrame()
    {
        var seconds = Time.UnscaledDelta;
        if (_dragging && seconds > 0)
        {
            (_speed, _dragged) = (float.Lerp(_speed, _dragged / seconds, 0.4f), 0);
        }
        else if (Math.Abs(_speed) > RestSpeed)
        {
            var slower = _speed * MathF.Exp(-FrictionPerSecond * seconds);
            Offset += (_speed - slower) / FrictionPerSecond;
            _speed = Offset > 0 && Offset < Range ? slower : 0;
        }
        else if (Offset > Range)
        {
            Offset = Range;
        }
    }

    protected override void OnDisabled() => (_dragging, _speed) = (false, 0);

    private float Along(Vector2 value) => horizontal ? value.X : value.Y;
}
