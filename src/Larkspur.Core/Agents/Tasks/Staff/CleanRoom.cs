namespace Larkspur.Core.Agents.Tasks.Staff;

/// <summary>Clears a guest room's dirt.</summary>
public sealed class CleanRoom : ActionTask
{
    public readonly SharedRoom room = new();

    /// <summary>Names the search that found the room, for whoever reads the tree.</summary>
    public readonly FindDirtyRoom? findTask;

    protected override TaskResult OnTick(TaskRun run)
    {
        if (room[run].Value.IfAlive() is not RoomGuest guestRoom)
        {
            return run.Fail("房间丢失");
        }

        guestRoom.CleanRoom();
        return TaskResult.Success;
    }
}
