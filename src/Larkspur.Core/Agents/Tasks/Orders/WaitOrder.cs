namespace Larkspur.Core.Agents.Tasks.Orders;

/// <summary>Waits until an order is served, or held for its guest. One that nobody takes in time is cancelled.</summary>
public sealed class WaitOrder : ActionTask<WaitOrder.Run>
{
    /// <summary>Frame seconds after which the wait fails, whatever the order's state.</summary>
    public const float SafeTimeout = 100;

    public readonly SharedOrder order = new();

    /// <summary>
    /// How long an order may lie untaken, in game seconds unless <see cref="useGameDeltaTime"/> is off; 0 is for ever.
    /// </summary>
    public readonly Shared<float> maxWaitTime = 10;

    public readonly bool useGuestWaitTime = true;
    public readonly bool useGameDeltaTime = true;

    protected override void OnLoad(Run run)
    {
        if (useGuestWaitTime)
        {
            maxWaitTime[run].Value = ConfigGame.Config.guestWaitTime;
        }
    }

    protected override TaskResult OnTick(Run run)
    {
        if (order[run].Value is not { } awaited)
        {
            return run.Fail("等待订单失败: 空订单");
        }

        if (run.safeTimer >= SafeTimeout)
        {
            run.Warning($"等待订单超超时: {awaited}");
            return TaskResult.Failure;
        }

        if (maxWaitTime[run].Value > 0 && run.waitTime > maxWaitTime[run].Value)
        {
            run.Warning($"等待订单超时: {awaited}");
            awaited.Cancel(OrderCancelType.Timeout);
            return TaskResult.Failure;
        }

        // Trees tick on while a guide stops the clock, but nobody is served then, so nobody's patience may run out.
        if (TimeSystem.Instance.Active)
        {
            run.safeTimer += Time.Delta;
            if (awaited.status == OrderStatus.Idle)
            {
                run.waitTime += useGameDeltaTime ? TimeSystem.deltaTime : Time.Delta;
            }
        }

        switch (awaited.status)
        {
            case OrderStatus.Success or OrderStatus.Holding:
                return TaskResult.Success;
            case OrderStatus.Idle or OrderStatus.Dealing:
                return TaskResult.Running;
            default:
                run.Warning($"等待订单失败: {awaited.status}");
                return TaskResult.Failure;
        }
    }

    protected override void OnEnd(Run run) => (run.safeTimer, run.waitTime) = (0, 0);

    public sealed class Run : TaskRun
    {
        public float safeTimer;
        public float waitTime;

        public override void Reset() => (safeTimer, waitTime) = (0, 0);
    }
}
