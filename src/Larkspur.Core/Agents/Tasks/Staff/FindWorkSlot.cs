namespace Larkspur.Core.Agents.Tasks.Staff;

/// <summary>Finds where one of a room's staff stands.</summary>
public sealed class FindWorkSlot : ActionTask
{
    public SharedRoom room = new();
    public int locateId;
    public Shared<Vector2> pos = new();
    public Shared<Vector2> dir = new();

    protected override TaskResult OnTick()
    {
        if (room.Value?.FindWorkSlotOfIndex(locateId) is not { } slot)
        {
            return TaskResult.Failure;
        }

        pos.Value = slot.place.position;
        dir.Value = Direction.ToVector2(slot.place.direction);
        return TaskResult.Success;
    }
}
