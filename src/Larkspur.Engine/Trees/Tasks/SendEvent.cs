namespace Larkspur.Engine.Trees.Tasks;

/// <summary>Sends a named event to the tree's own runner, at once.</summary>
public sealed class SendEvent : ActionTask
{
    public readonly string eventName = "";

    protected internal override TaskResult OnTick(TaskRun run)
    {
        run.Owner.SendEvent(eventName);
        return TaskResult.Success;
    }
}
