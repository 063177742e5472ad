namespace Larkspur.Core.Agents.Tasks.Seats;

/// <summary>Asks whether a bather would find a place. Tickets are sold whether or not the pools are full.</summary>
public sealed class HasPoolSpace : ConditionTask
{
    public readonly SharedRoom room = new();

    protected override TaskResult OnTick(TaskRun run) =>
        BehaviorTaskUtility.SuccessIf(room[run].Value is RoomSpring { IsSpringFull: false });
}
