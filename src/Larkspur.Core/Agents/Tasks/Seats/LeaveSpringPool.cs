namespace Larkspur.Core.Agents.Tasks.Seats;

/// <summary>Frees a bather's place in the pool. It never fails.</summary>
public sealed class LeaveSpringPool : ActionTask
{
    public readonly Shared<SceneObject> guest = new();

    /// <summary>Left out, it is the tree's first.</summary>
    public readonly UseSpringPool? useTask;

    protected override TaskResult OnTick(TaskRun run)
    {
        if (guest[run].Value.IfAlive() is { } bather)
        {
            if ((useTask ?? run.Owner.FindTask<UseSpringPool>()) is { } use)
            {
                run.RunOf<UseSpringPool.Run>(use).LeaveSeat(bather);
            }
        }

        return TaskResult.Success;
    }
}
