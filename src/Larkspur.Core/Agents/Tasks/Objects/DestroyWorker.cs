namespace Larkspur.Core.Agents.Tasks.Objects;

/// <summary>Takes a worker off the map and off its room's list.</summary>
public sealed class DestroyWorker : Destroy
{
    public readonly SharedRoom room = new();

    protected override TaskResult OnTick()
    {
        if (!target.Value.IsAlive() || !room.Value.IsAlive())
        {
            return TaskResult.Failure;
        }

        room.Value.DestroyWorker(target.Value);
        return TaskResult.Success;
    }
}
