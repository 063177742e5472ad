namespace Larkspur.Core.Progression.Guide.Tasks;

/// <summary>Darkens the screen but for one hole, and may wait for a click anywhere.</summary>
public sealed class GuideMask : ActionTask<GuideMask.Run>
{
    public readonly Shared<Vector2> position = new();
    public readonly Shared<Vector2> size = new Vector2(UINovice.HoleSize);
    public readonly GuideMaskShape shape;
    public readonly bool worldPos;
    public readonly bool click2Continue;

    /// <summary>The mask that a click on the blocker is for: the run of the mask task that waits for it.</summary>
    public static Run? Current { get; private set; }

    protected override void OnStart(Run run)
    {
        Current = run;
        if (UINovice.Instance is not { } overlay)
        {
            run.Error("UINovice not found");
            return;
        }

        if (click2Continue)
            overlay.ActiveBlockClick(true);
        if (worldPos)
            overlay.ShowGuideMaskWorldPosition(position[run].Value, shape, size[run].Value);
        else
            overlay.ShowGuideMaskScreenPosition(position[run].Value, shape, size[run].Value);
    }

    protected override TaskResult OnTick(Run run) => BehaviorTaskUtility.RunningUntil(!click2Continue || run._clicked);

    protected override void OnEnd(Run run) => Current = null;

    /// <summary>Whether the click that the mask waits for has come.</summary>
    public sealed class Run : TaskRun
    {
        // It keeps the name it had as the task's own field.
        public bool _clicked;

        public void OnClicked()
        {
            if (!((GuideMask)Task).click2Continue)
                return;

            _clicked = true;
            UINovice.Instance?.ActiveBlockClick(false);
        }

        public override void Reset() => _clicked = false;
    }
}

/// <summary>Closes every hole.</summary>
public sealed class ClearGuideMask : ActionTask
{
    protected override TaskResult OnTick(TaskRun run)
    {
        UINovice.Instance?.ClearGuideMasks();
        return TaskResult.Success;
    }
}

/// <summary>Raises the blocker, or lowers it so that the player can reach the game.</summary>
public sealed class GuideBlocker : ActionTask
{
    public readonly bool enabled;

    protected override TaskResult OnTick(TaskRun run)
    {
        UINovice.Instance?.EnableBlocker(enabled);
        return BehaviorTaskUtility.SuccessIf(UINovice.Instance is not null);
    }
}
