namespace Larkspur.Core.Agents.Tasks.Staff;

/// <summary>Finds the first dirty guest room that no cleaner has claimed.</summary>
public sealed class FindDirtyRoom : ActionTask
{
    public readonly SharedRoom dirtyRoom = new();
    public readonly Shared<Vector2> position = new();

    protected override TaskResult OnTick(TaskRun run)
    {
        if (RoomManager.Instance.FindDirtyGuestRoom() is not { } room)
        {
            return TaskResult.Failure;
        }

        dirtyRoom[run].Value = room;
        position[run].Value = room.CenterPos;
        return TaskResult.Success;
    }
}
