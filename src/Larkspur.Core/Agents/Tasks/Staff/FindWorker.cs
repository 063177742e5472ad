namespace Larkspur.Core.Agents.Tasks.Staff;

/// <summary>Waits until an employee is on the map, in one room or in any.</summary>
public sealed class FindWorker : ActionTask
{
    public readonly Shared<int> id = new();
    public readonly SharedRoom room = new();
    public readonly Shared<SceneObject> worker = new();

    protected override TaskResult OnTick()
    {
        if (id.Value == 0)
        {
            return this.Fail("Worker id invalid");
        }

        if (worker.Value.IsAlive())
        {
            return TaskResult.Success;
        }

        worker.Value = (room.Value.IsAlive() ? room.Value.FindWorkerOfId(id.Value) : InAnyRoom())?.GameObject;
        return TaskResult.Running;
    }

    private Worker? InAnyRoom()
    {
        foreach (var each in RoomManager.Instance.Rooms)
        {
            if (each.FindWorkerOfId(id.Value) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
