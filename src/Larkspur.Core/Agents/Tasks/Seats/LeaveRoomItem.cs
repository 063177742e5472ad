namespace Larkspur.Core.Agents.Tasks.Seats;

/// <summary>Frees whatever seat a guest holds. It never fails.</summary>
public sealed class LeaveRoomItem : ActionTask
{
    public readonly SharedRoom room = new();
    public readonly Shared<SceneObject> guest = new();
    public readonly SharedRoomItem item = new();

    protected override TaskResult OnTick()
    {
        if (guest.Value.IfAlive() is { } user)
        {
            item.Value.IfAlive()?.EndUse(user);
            foreach (var use in Owner.FindTasks<UseRoomItem>())
            {
                use.LeaveSeat(user);
            }

            room.Value.IfAlive()?.LeaveItem(user);
        }

        return TaskResult.Success;
    }
}
