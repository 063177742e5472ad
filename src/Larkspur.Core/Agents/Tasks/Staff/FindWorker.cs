/*
 * Looks the employee up by id on each waiting tick and keeps the find in the worker variable,
 * which the next tick tests, so success comes one tick after the find.
 */
namespace Larkspur.Core.Agents.Tasks.Staff;

/// <summary>Waits until an employee is on the map, in one room or in any.</summary>
public sealed class FindWorker : ActionTask
{
    public readonly Shared<int> id = new();
    public readonly SharedRoom room = new();
    public readonly Shared<SceneObject> worker = new();

    protected override TaskResult OnTick(TaskRun run)
    {
        if (id[run].Value == 0)
        {
            return run.Fail("Worker id invalid");
        }

        if (worker[run].Value.IsAlive())
        {
            return TaskResult.Success;
        }

        var wanted = id[run].Value;
        // A living room limits the search to itself; otherwise each room is tried. A miss stores
        // null, so the search repeats.
        worker[run].Value = (room[run].Value.IfAlive() is { } home ? home.FindWorkerOfId(wanted) : InAnyRoom(wanted))?.GameObject;
        return TaskResult.Running;
    }

    private static Worker? InAnyRoom(int wanted)
    {
        foreach (var each in RoomManager.Instance.Rooms)
        {
            if (each.FindWorkerOfId(wanted) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
