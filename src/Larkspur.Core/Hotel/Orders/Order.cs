namespace Larkspur.Core.Hotel.Orders;

/// <summary>A request for one service, between some guests, a room and the worker who takes it. Times are game seconds.</summary>
public sealed class Order
{
    /// <summary>An order older than this is dead.</summary>
    public const float ExpireTime = 12000f;

    private static int _lastId;

    /// <summary>Counted from one for the whole game: ids never repeat and no chance draws them.</summary>
    public readonly int id = Interlocked.Increment(ref _lastId);
    public IOrderContainer room = null!;
    public Orderer orderer = null!;
    public IOrderServer? server;
    public OrderType type;

    /// <summary>The whole guest group shares this order.</summary>
    public bool group;

    public float orderStartTime;
    public OrderStatus status = OrderStatus.Idle;
    public string? message;
    public OrderCancelType cancelReason;
    public float serveStartTime;
    public float timeLength;

    /// <summary>No worker has taken it yet.</summary>
    public bool IsValid => status == OrderStatus.Idle;

    public bool IsCompleted => status is OrderStatus.Rejected or OrderStatus.Canceled or OrderStatus.Success;

    public bool IsExpired => TimeSystem.totalTime - orderStartTime > ExpireTime;

    public bool IsDead => IsCompleted || IsExpired || orderer is null || orderer.IsDead;

    public bool IsServeEnd(float totalTime) => status == OrderStatus.Dealing && timeLength <= totalTime - serveStartTime;

    public void OnPush()
    {
        status = OrderStatus.Holding;
        room._OnOrderStateChange(this);
    }

    public void OnStart()
    {
        status = OrderStatus.Dealing;
        serveStartTime = TimeSystem.totalTime;
        orderer.OnOrderStart(this);
        server?.OnServeStart(this);
        room._OnOrderStateChange(this);
    }

    public void Complete() => End(OrderStatus.Success);

    public void Fail() => End(OrderStatus.Rejected);

    public void Cancel(OrderCancelType reason)
    {
        status = OrderStatus.Canceled;
        cancelReason = reason;
        orderer.OnOrderCancel(this);
        server?.OnServeCancel(this);
        LeaveRoom();
    }

    public override string ToString() => $"Id:{id},在:{room},类型:{type},发起人:{orderer},接收:{server?.GetType().Name},状态:{status}";

    private void End(OrderStatus outcome)
    {
        status = outcome;
        orderer.OnOrderEnd(this);
        LeaveRoom();
    }

    private void LeaveRoom()
    {
        room._OnOrderStateChange(this);
        room.RemoveOrder(this);
    }
}
