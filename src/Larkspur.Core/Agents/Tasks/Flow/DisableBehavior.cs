namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>Stops the tree it is in.</summary>
public sealed class DisableBehavior : ActionTask
{
    protected override TaskResult OnTick(TaskRun run)
    {
        run.Owner.Stop();
        return TaskResult.Success;
    }
}
