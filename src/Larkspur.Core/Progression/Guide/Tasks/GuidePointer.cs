namespace Larkspur.Core.Progression.Guide.Tasks;

/// <summary>Points the finger at something and waits until the player has clicked it.</summary>
public sealed class GuidePointer : ActionTask<GuidePointer.Run>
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

    protected override void OnStart(Run run)
    {
        if (UINovice.Instance is not { } overlay)
        {
            run.Error("UINovice not found");
            run._executed = true;
            return;
        }

        run._viewSize = View.Size;
        overlay.ShowGuideClickerPosition(ScreenPosition(run));
        overlay.SetPointerFingerScale(fingerScale);
        var shown = run.Hold;
        overlay.onGuideCircleClick = tap => OnTap(run, overlay, tap, shown);
    }

    // The finger stays on its target when the camera settles or the window changes its size.
    protected override TaskResult OnTick(Run run)
    {
        if (run._executed)
            return TaskResult.Success;

        if (View.Size != run._viewSize)
            StartRoutine(run, LookAgain(run, run.Hold));
        run._viewSize = View.Size;
        UINovice.Instance?.MoveGuideClicker(ScreenPosition(run));
        return TaskResult.Running;
    }

    private Vector2 ScreenPosition(Run run) => useWorldPos
        ? CameraController.Instance.Camera.WorldToScreen(position[run].Value + offset)
        : position[run].Value + offset * (UINovice.Instance?.canvas.Scale ?? 1);

    /// <summary>Repeats the call before this task, which found the position, once the screens have been laid out anew.</summary>
    private IEnumerator<Wait> LookAgain(Run run, TaskRun.Ticket asked)
    {
        yield return Wait.NextFrame;
        if (run.Serves(asked) && !run._executed
            && run.Owner.FindTasks<TreeTask>().TakeWhile(task => task != this).LastOrDefault() is InvokeFunction lookup)
        {
            lookup.Call(run.RunOf(lookup));
        }
    }

    // A tap that reaches a pointer whose tree was given back, and may serve another guide step now, does nothing.
    private bool OnTap(Run run, UINovice overlay, PointerEvent tap, TaskRun.Ticket shown)
    {
        if (!run.Serves(shown))
            return false;

        if (run._executed)
            return true;

        // The hole is wider than some controls. A click near its rim is still meant for the one in its middle.
        run._executed = overlay.ExecuteEvent(tap with { Position = ScreenPosition(run) }, type, targetName);
        if (run._executed && great)
            overlay.PlayGreatFx();
        return run._executed;
    }

    /// <summary>Whether the click has worked, and the size of the view the finger was last placed in.</summary>
    public sealed class Run : TaskRun
    {
        // The underscored fields keep the names that they had as the task's own state.
        public bool _executed;
        public Vector2 _viewSize;

        public override void Reset() => (_executed, _viewSize) = (false, default);
    }
}
