namespace Larkspur.Core.Agents.Tasks.Orders;

/// <summary>Asks whether an order has ended, in whatever way.</summary>
public sealed class IsOrderDone : ConditionTask
{
    public readonly SharedOrder order = new();

    protected override TaskResult OnTick(TaskRun run) => BehaviorTaskUtility.SuccessIf(order[run].Value is { IsCompleted: true });
}
