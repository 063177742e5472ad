namespace Larkspur.Core.Agents.Tasks.Staff;

/// <summary>Finds the first dirty guest room that no cleaner has claimed.</summary>
public sealed class FindDirtyRoom : ActionTask
{
    public readonly SharedRoom dirtyRoom = new();
    public readonly Shared<Vector2> position = new();

    protected override TaskResult OnTick()
    {
        if (RoomManager.Instance.FindDirtyGuestRoom() is not { } room)
        {
            return TaskResult.Failure;
        }

        dirtyRoom.Value = room;
        position.Value = room.CenterPos;
        return TaskResult.Success;
    }
}
