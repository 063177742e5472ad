namespace Larkspur.Core.Agents.Tasks.Rooms;

/// <summary>Asks whether a room is open.</summary>
public class IsRoomOpen : ConditionTask
{
    public readonly SharedRoom room = new();

    protected override TaskResult OnTick() => room.Value.IsAlive()
        ? BehaviorTaskUtility.SuccessIf(room.Value.Status == RoomStatus.Open)
        : this.Fail($"{GetType().Name}:房间丢失");
}
