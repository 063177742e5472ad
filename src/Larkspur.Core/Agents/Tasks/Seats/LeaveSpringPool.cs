namespace Larkspur.Core.Agents.Tasks.Seats;

/// <summary>Frees a bather's place in the pool. It never fails.</summary>
public sealed class LeaveSpringPool : ActionTask
{
    public readonly Shared<SceneObject> guest = new();

    /// <summary>Left out, it is the tree's first.</summary>
    public readonly UseSpringPool? useTask;

    protected override TaskResult OnTick()
    {
        if (guest.Value.IfAlive() is { } bather)
        {
            (useTask ?? Owner.FindTask<UseSpringPool>())?.LeaveSeat(bather);
        }

        return TaskResult.Success;
    }
}
