namespace Larkspur.Core.Progression.Guide.Tasks;

/// <summary>Darkens the screen but for one hole, and may wait for a click anywhere.</summary>
public sealed class GuideMask : ActionTask
{
    public readonly Shared<Vector2> position = new();
    public readonly Shared<Vector2> size = new Vector2(UINovice.HoleSize);
    public readonly GuideMaskShape shape;
    public readonly bool worldPos;
    public readonly bool click2Continue;

    private readonly Run _run = new();

    /// <summary>The mask that a click on the blocker is for.</summary>
    public static GuideMask? Current { get; private set; }

    public void OnClicked()
    {
        if (!click2Continue)
            return;

        _run._clicked = true;
        UINovice.Instance?.ActiveBlockClick(false);
    }

    protected override TaskRun State => _run;

    protected override void OnStart()
    {
        Current = this;
        if (UINovice.Instance is not { } overlay)
        {
            this.Error("UINovice not found");
            return;
        }

        if (click2Continue)
            overlay.ActiveBlockClick(true);
        if (worldPos)
            overlay.ShowGuideMaskWorldPosition(position.Value, shape, size.Value);
        else
            overlay.ShowGuideMaskScreenPosition(position.Value, shape, size.Value);
    }

    protected override TaskResult OnTick() => BehaviorTaskUtility.RunningUntil(!click2Continue || _run._clicked);

    protected override void OnEnd() => Current = null;

    /// <summary>Whether the click that the mask waits for has come.</summary>
    private sealed class Run : TaskRun
    {
        // It keeps the name it had as the task's own field.
        public bool _clicked;

        public override void Reset() => _clicked = false;
    }
}

/// <summary>Closes every hole.</summary>
public sealed class ClearGuideMask : ActionTask
{
    protected override TaskResult OnTick()
    {
        UINovice.Instance?.ClearGuideMasks();
        return TaskResult.Success;
    }
}

/// <summary>Raises the blocker, or lowers it so that the player can reach the game.</summary>
public sealed class GuideBlocker : ActionTask
{
    public readonly bool enabled;

    protected override TaskResult OnTick()
    {
        UINovice.Instance?.EnableBlocker(enabled);
        return BehaviorTaskUtility.SuccessIf(UINovice.Instance is not null);
    }
}
