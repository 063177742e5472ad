namespace Larkspur.Core.Agents.Tasks.Orders;

/// <summary>Waits until an order is served, or held for its guest. One that nobody takes in time is cancelled.</summary>
public sealed class WaitOrder : ActionTask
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

    private readonly Run _run = new();

    protected override TaskRun State => _run;

    protected override void OnLoad()
    {
        if (useGuestWaitTime)
        {
            maxWaitTime.Value = ConfigGame.Config.guestWaitTime;
        }
    }

    protected override TaskResult OnTick()
    {
        if (order.Value is not { } awaited)
        {
            return this.Fail("等待订单失败: 空订单");
        }

        if (_run.safeTimer >= SafeTimeout)
        {
            this.Warning($"等待订单超超时: {awaited}");
            return TaskResult.Failure;
        }

        if (maxWaitTime.Value > 0 && _run.waitTime > maxWaitTime.Value)
        {
            this.Warning($"等待订单超时: {awaited}");
            awaited.Cancel(OrderCancelType.Timeout);
            return TaskResult.Failure;
        }

        // Trees tick on while a guide stops the clock, but nobody is served then, so nobody's patience may run out.
        if (TimeSystem.Instance.Active)
        {
            _run.safeTimer += Time.Delta;
            if (awaited.status == OrderStatus.Idle)
            {
                _run.waitTime += useGameDeltaTime ? TimeSystem.deltaTime : Time.Delta;
            }
        }

        switch (awaited.status)
        {
            case OrderStatus.Success or OrderStatus.Holding:
                return TaskResult.Success;
            case OrderStatus.Idle or OrderStatus.Dealing:
                return TaskResult.Running;
            default:
                this.Warning($"等待订单失败: {awaited.status}");
                return TaskResult.Failure;
        }
    }

    protected override void OnEnd() => (_run.safeTimer, _run.waitTime) = (0, 0);

    private sealed class Run : TaskRun
    {
        public float safeTimer;
        public float waitTime;

        public override void Reset() => (safeTimer, waitTime) = (0, 0);
    }
}
