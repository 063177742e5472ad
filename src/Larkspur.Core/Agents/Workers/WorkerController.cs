namespace Larkspur.Core.Agents.Workers;

/// <summary>A member of staff. While at work it takes its room's orders, one a frame, as many as it can serve at once.</summary>
public class WorkerController : AgentController
{
    private const int WorkLayer = 1;

    protected SimpleState? state;

    public Room Room { get; set; } = null!;

    /// <summary>The employee; the toll gate and the robot host have none.</summary>
    public EmployeeData? Data { get; private set; }

    public WorkerOrderServer? workerThread { get; private set; }

    /// <summary>Otherwise an order is held until its guest is seated and calls.</summary>
    public virtual bool StartOrderImmediately { get; set; } = true;

    /// <summary>An order takes the room's ticket time rather than its service time.</summary>
    public virtual bool UseTickTimeAsOrderServeTime { get; set; } = true;

    public virtual string? CustomWorkAnimName => null;

    public void UpdateWorkerData(EmployeeData? data)
    {
        Data = data;
        if (data is not null)
        {
            StartWorkerThread(data.Config.serve);
        }
    }

    public void StartWorkerThread(int count)
    {
        workerThread ??= new WorkerOrderServer(count) { worker = this };
        SetMaxServeCount(count);
    }

    public void SetMaxServeCount(int count) => workerThread?.UpdateServeCount(count);

    public void SetWorkerStatus(ActionType actionType)
    {
        if (Data is null)
        {
            return;
        }

        Data.status = (int)actionType;
        Room.UpdateRoomOpenStatus();
        state?.FireStateNullable((int)actionType);
    }

    public override bool IsState(int id) => state?.IsState(id) ?? false;

    /// <summary>Starts the order held for this guest, if this worker has it.</summary>
    public bool OnGuestCalling(IOrderer guest)
    {
        if (workerThread?.os.FindHoldingOrder(guest) is not { } order)
        {
            return false;
        }

        workerThread.os.StartServeOrder(order);
        return true;
    }

    /// <summary>Game seconds.</summary>
    public float GetOrderTimeLength() => UseTickTimeAsOrderServeTime ? Room.GetRoomTicketTime() : Room.GetRoomServiceTime();

    public Order? FeedingNewOrder()
    {
        if (workerThread is not { CanServe: true } || !Room.TryGetOrder(out var order))
        {
            return null;
        }

        order.timeLength = GetOrderTimeLength();
        return order;
    }

    public void OnFoundNewOrder(Order order)
    {
        if (StartOrderImmediately)
        {
            workerThread!.os.PushThenStart(order);
        }
        else
        {
            workerThread!.os.PushAnOrder(order);
        }
    }

    public virtual void OnServeStart(Order order)
    {
    }

    public virtual void OnServeFinish(Order order)
    {
    }

    public virtual void OnServeCancel(Order order)
    {
    }

    /// <summary>The states of a machine that knows nothing but work, unless its template says more.</summary>
    protected static StateInfo[] AlwaysAtWork() =>
        [new() { data = [new() { stateId = (int)ActionType.Work, stateName = nameof(ActionType.Work), layer = WorkLayer }] }];

    protected override void OnWake()
    {
        base.OnWake();
        state = FindStateOfLayer(WorkLayer);
    }

    protected override void OnUpdate(float deltaTime) => UpdateStates(deltaTime);

    protected virtual void OnWorkExit() => workerThread?.os.CancelAll(OrderCancelType.ServiceShutdown);

    private void OnWorkEnter() => workerThread?.Start();

    private void OnWorkUpdate(float deltaTime)
    {
        if (FeedingNewOrder() is { } order)
        {
            OnFoundNewOrder(order);
        }
    }
}
