namespace Larkspur.Core.Progression.Guide.Tasks;

/// <summary>Points the finger at something and waits until the player has clicked it.</summary>
public sealed class GuidePointer : ActionTask
{
    public readonly Shared<Vector2> position = new();

    /// <summary>
    /// Moves the finger off the middle of its target: world units on the map, design pixels on a screen. A button's middle
    /// often holds its price, which the hand would hide.
    /// </summary>
    public readonly Vector2 offset;

    /// <summary>The position is on the map. Off for widgets, whose positions are screen pixels.</summary>
    public readonly bool useWorldPos = true;

    public readonly GuideClickType type;

    /// <summary>Only an object of this name takes the click.</summary>
    public readonly string? targetName;

    public readonly Vector2 fingerScale = Vector2.One;

    /// <summary>Cheers when the click has worked.</summary>
    public readonly bool great;

    private readonly Run _run = new();

    protected override TaskRun State => _run;

    protected override void OnStart()
    {
        if (UINovice.Instance is not { } overlay)
        {
            this.Error("UINovice not found");
            _run._executed = true;
            return;
        }

        _run._viewSize = View.Size;
        overlay.ShowGuideClickerPosition(ScreenPosition());
        overlay.SetPointerFingerScale(fingerScale);
        var shown = _run.Hold;
        overlay.onGuideCircleClick = tap => OnTap(overlay, tap, shown);
    }

    // The finger stays on its target when the camera settles or the window changes its size.
    protected override TaskResult OnTick()
    {
        if (_run._executed)
            return TaskResult.Success;

        if (View.Size != _run._viewSize)
            StartRoutine(LookAgain(_run.Hold));
        _run._viewSize = View.Size;
        UINovice.Instance?.MoveGuideClicker(ScreenPosition());
        return TaskResult.Running;
    }

    private Vector2 ScreenPosition() => useWorldPos
        ? CameraController.Instance.Camera.WorldToScreen(position.Value + offset)
        : position.Value + offset * (UINovice.Instance?.canvas.Scale ?? 1);

    /// <summary>Repeats the call before this task, which found the position, once the screens have been laid out anew.</summary>
    private IEnumerator<Wait> LookAgain(TaskRun.Ticket asked)
    {
        yield return Wait.NextFrame;
        if (_run.Serves(asked) && !_run._executed
            && Owner.FindTasks<TreeTask>().TakeWhile(task => task != this).LastOrDefault() is InvokeFunction lookup)
        {
            lookup.Call();
        }
    }

    // A tap that reaches a pointer whose tree was given back, and may serve another guide step now, does nothing.
    private bool OnTap(UINovice overlay, PointerEvent tap, TaskRun.Ticket shown)
    {
        if (!_run.Serves(shown))
            return false;

        if (_run._executed)
            return true;

        // The hole is wider than some controls. A click near its rim is still meant for the one in its middle.
        _run._executed = overlay.ExecuteEvent(tap with { Position = ScreenPosition() }, type, targetName);
        if (_run._executed && great)
            overlay.PlayGreatFx();
        return _run._executed;
    }

    /// <summary>Whether the click has worked, and the size of the view the finger was last placed in.</summary>
    private sealed class Run : TaskRun
    {
        // The underscored fields keep the names that they had as the task's own state.
        public bool _executed;
        public Vector2 _viewSize;

        public override void Reset() => (_executed, _viewSize) = (false, default);
    }
}
