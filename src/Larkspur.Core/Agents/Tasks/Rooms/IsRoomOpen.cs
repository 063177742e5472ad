/*
 * Checks a room's status in one tick; IsRoomOpenWithType fills room in OnStart beforehand.
 */
namespace Larkspur.Core.Agents.Tasks.Rooms;

/// <summary>Asks whether a room is open.</summary>
public class IsRoomOpen : ConditionTask
{
    public readonly SharedRoom room = new();

    /// <summary>
    /// A missing room goes through run.Fail with a message, unlike a closed one.
    /// </summary>
    protected override TaskResult OnTick(TaskRun run) => room[run].Value.IfAlive() is { } asked
        ? BehaviorTaskUtility.SuccessIf(asked.Status == RoomStatus.Open)
        : run.Fail($"{GetType().Name}:房间丢失");
}
