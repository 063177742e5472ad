namespace Larkspur.Core.Agents.Tasks.Orders;

/// <summary>
/// Takes back an order that nobody has picked up. A room only turns its queue away when a worker asks for the next order,
/// and at closing time there may be none left to ask.
/// </summary>
public sealed class WithdrawOrder : ActionTask
{
    public readonly SharedOrder order = new();

    protected override TaskResult OnTick(TaskRun run)
    {
        if (order[run].Value is { status: OrderStatus.Idle } waiting)
        {
            waiting.Cancel(OrderCancelType.ServiceShutdown);
        }

        return TaskResult.Success;
    }
}
