namespace Larkspur.Core.Agents.Tasks.Objects;

/// <summary>Takes a group out of the game, with its guests and its car.</summary>
public sealed class DestroyGuestGroup : ActionTask
{
    public readonly Shared<int> groupId = new();

    protected override TaskResult OnTick(TaskRun run) => groupId[run].IsSet
        ? BehaviorTaskUtility.SuccessIf(HotelManager.Instance.DestroyGroup(groupId[run].Value))
        : throw new NullReferenceException($"{groupId.GetType().Name} is null");
}
