namespace Larkspur.Core.Progression.Guide.Tasks;

/// <summary>Points the finger at something and waits until the player has clicked it.</summary>
[NotReused]
public sealed class GuidePointer : ActionTask
{
    public Shared<Vector2> position = new();

    /// <summary>
    /// Moves the finger off the middle of its target: world units on the map, design pixels on a screen. A button's middle
    /// often holds its price, which the hand would hide.
    /// </summary>
    public Vector2 offset;

    /// <summary>The position is on the map. Off for widgets, whose positions are screen pixels.</summary>
    public bool useWorldPos = true;

    public GuideClickType type;

    /// <summary>Only an object of this name takes the click.</summary>
    public string? targetName;

    public Vector2 fingerScale = Vector2.One;

    /// <summary>Cheers when the click has worked.</summary>
    public bool great;

    private bool _executed;
    private Vector2 _viewSize;

    protected override void OnStart()
    {
        if (UINovice.Instance is not { } overlay)
        {
            this.Error("UINovice not found");
            _executed = true;
            return;
        }

        _viewSize = View.Size;
        overlay.ShowGuideClickerPosition(ScreenPosition());
        overlay.SetPointerFingerScale(fingerScale);
        overlay.onGuideCircleClick = tap => OnTap(overlay, tap);
    }

    // The finger stays on its target when the camera settles or the window changes its size.
    protected override TaskResult OnTick()
    {
        if (_executed)
            return TaskResult.Success;

        if (View.Size != _viewSize)
            StartRoutine(LookAgain());
        _viewSize = View.Size;
        UINovice.Instance?.MoveGuideClicker(ScreenPosition());
        return TaskResult.Running;
    }

    private Vector2 ScreenPosition() => useWorldPos
        ? CameraController.Instance.Camera.WorldToScreen(position.Value + offset)
        : position.Value + offset * (UINovice.Instance?.canvas.Scale ?? 1);

    /// <summary>Repeats the call before this task, which found the position, once the screens have been laid out anew.</summary>
    private IEnumerator<Wait> LookAgain()
    {
        yield return Wait.NextFrame;
        if (!_executed && Owner.FindTasks<TreeTask>().TakeWhile(task => task != this).LastOrDefault() is InvokeFunction lookup)
            lookup.Call();
    }

    private bool OnTap(UINovice overlay, PointerEvent tap)
    {
        if (_executed)
            return true;

        // The hole is wider than some controls. A click near its rim is still meant for the one in its middle.
        _executed = overlay.ExecuteEvent(tap with { Position = ScreenPosition() }, type, targetName);
        if (_executed && great)
            overlay.PlayGreatFx();
        return _executed;
    }
}
