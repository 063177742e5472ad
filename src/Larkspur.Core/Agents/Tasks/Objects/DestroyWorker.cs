namespace Larkspur.Core.Agents.Tasks.Objects;

/// <summary>Takes a worker off the map and off its room's list.</summary>
public sealed class DestroyWorker : Destroy
{
    public readonly SharedRoom room = new();

    protected override TaskResult OnTick(TaskRun run)
    {
        if (target[run].Value.IfAlive() is not { } worker || room[run].Value.IfAlive() is not { } home)
        {
            return TaskResult.Failure;
        }

        home.DestroyWorker(worker);
        return TaskResult.Success;
    }
}
