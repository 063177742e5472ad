/*
 * Releases a living guest's hold in three places, in order: the item in the variable, the tree's
 * UseRoomItem runs, then the room.
 */
namespace Larkspur.Core.Agents.Tasks.Seats;

/// <summary>Frees whatever seat a guest holds. It never fails.</summary>
public sealed class LeaveRoomItem : ActionTask
{
    public readonly SharedRoom room = new();
    public readonly Shared<SceneObject> guest = new();
    public readonly SharedRoomItem item = new();

    protected override TaskResult OnTick(TaskRun run)
    {
        if (guest[run].Value.IfAlive() is { } user)
        {
            item[run].Value.IfAlive()?.EndUse(user);
            // Each run keeps its own seatIndex; LeaveSeat returns false where the seat isn't this
            // guest's.
            foreach (var use in run.Owner.FindTasks<UseRoomItem>())
            {
                run.RunOf<UseRoomItem.Run>(use).LeaveSeat(user);
            }

            room[run].Value.IfAlive()?.LeaveItem(user);
        }

        return TaskResult.Success;
    }
}
