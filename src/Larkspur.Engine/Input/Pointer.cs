namespace Larkspur.Engine.Input;

/// <summary>The mouse. An event goes to the front thing under it, and rises from there to the nearest handler.</summary>
public static partial class Pointer
{
    /// <summary>Pixels that a press must travel to become a drag.</summary>
    public const float DragThreshold = 10;

    private static readonly Queue<(Signal Signal, Vector2 Position, float Notches)> Posted = new();
    private static Press? _press;

    private enum Signal { Move, Down, Up, Wheel }

    public static Vector2 Position { get; private set; }

    /// <summary>The finger in this frame, if it is down or has just lifted.</summary>
    public static Touch? Touch { get; private set; }

    /// <summary>This frame's wheel notches that no widget lay under. Positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>Raised as the button goes down, before the press looks for what is under the pointer.</summary>
    public static event Action? Pressing;

    public static void PostMove(Vector2 position) => Posted.Enqueue((Signal.Move, position, 0));

    public static void PostButton(Vector2 position, bool down) => Posted.Enqueue((down ? Signal.Down : Signal.Up, position, 0));

    public static void PostWheel(Vector2 position, float notches) => Posted.Enqueue((Signal.Wheel, position, notches));

    /// <summary>Clicks an object from code, whatever covers it.</summary>
    /// <returns>Whether anything at or above it takes clicks.</returns>
    public static bool Click(SceneObject target)
    {
        var handler = HandlerOf<IClickHandler>(target);
        Deliver<IClickHandler>(handler, new PointerEvent(Position, default, Position, target), static (h, e)
            => h.OnPointerClick(e));
        return handler is not null;
    }

    /// <summary>The nearest object at or above this one with a running handler of a kind.</summary>
    public static SceneObject? HandlerOf<T>(SceneObject? target) where T : class
    {
        for (; target is not null; target = target.Parent)
        {
            for (var i = 0; i < target.Components.Count; i++)
            {
                if (target.Components[i] is { IsRunning: true } and T)
                    return target;
            }
        }

        return null;
    }

    internal static void Dispatch()
    {
        var before = Position;
        var phase = ReadPosted();
        Touch = phase is { } change ? new Touch(change, Position, change == TouchPhase.Began ? default : Position - before)
            : _press is null ? null
            : new Touch(Position == before ? TouchPhase.Still : TouchPhase.Moved, Position, Position - before);
    }

    internal static void Reset()
    {
        Posted.Clear();
        (_press, Touch, Wheel, Position) = (null, null, 0, default);
    }

    /// <summary>Stops after one change of the button, so that even the quickest click is a touch that begins and then
    /// ends.</summary>
    private static TouchPhase? ReadPosted()
    {
        Wheel = 0;
        var moved = false;
        while (Posted.TryPeek(out var next) && !(moved && next.Signal == Signal.Up && _press is not null))
        {
            Posted.Dequeue();
            moved |= next.Position != Position;
            Position = next.Position;
            _press?.MoveTo(Position);
            switch (next.Signal)
            {
                case Signal.Down when _press is null:
                    Pressing?.Invoke();
                    _press = new Press(Position);
                    return TouchPhase.Began;
                case Signal.Up when _press is { } press:
                    _press = null;
                    press.Release();
                    return TouchPhase.Ended;
                case Signal.Wheel:
                    Turn(next.Notches);
                    break;
            }
        }

        return null;
    }

    private static void Turn(float notches)
    {
        if (FrontHit(Position) is not { IsUi: true, Target: var target })
        {
            Wheel += notches;
        }
        else
        {
            Deliver<IWheelHandler>(HandlerOf<IWheelHandler>(target), new(Position, default, Position, target),
                (h, e) => h.OnWheel(e, notches));
        }
    }

    private static void Deliver<T>(SceneObject? receiver, PointerEvent pointer, Action<T, PointerEvent> call) where T : class
    {
        for (var i = 0; i < receiver?.Components.Count; i++)
        {
            if (receiver.Components[i] is { IsRunning: true } and T handler)
                Guard.Run(static job => job.call(job.handler, job.pointer), (call, handler, pointer));
        }
    }
}
