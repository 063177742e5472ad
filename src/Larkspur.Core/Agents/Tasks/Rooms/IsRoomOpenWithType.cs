namespace Larkspur.Core.Agents.Tasks.Rooms;

/// <summary>Asks whether the first room of a kind is open.</summary>
public sealed class IsRoomOpenWithType : IsRoomOpen
{
    public readonly RoomType roomType;

    protected override void OnStart(TaskRun run) => room[run].Value = RoomManager.Instance.FindOfType(roomType, 0);
}
