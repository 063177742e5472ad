namespace Larkspur.Core.Agents.Tasks.Seats;

/// <summary>Asks whether a bather would find a place. Tickets are sold whether or not the pools are full.</summary>
public sealed class HasPoolSpace : ConditionTask
{
    public SharedRoom room = new();

    protected override TaskResult OnTick() => BehaviorTaskUtility.SuccessIf(room.Value is RoomSpring { IsSpringFull: false });
}

/// <summary>Reserves a place in one of the spring's pools.</summary>
public sealed class UseSpringPool : FindTableSeat
{
    public SharedRoom room = new();

    /// <summary>Where the guest steps into the water.</summary>
    public Shared<Vector2> waterInPos = new();

    public Shared<Vector2> waterInDir = new();

    public SpringPool? SpringPool { get; private set; }

    public override Seat? Seat => SpringPool.IfAlive()?.FindSeatOfIndex(SeatIndex);

    protected override TaskResult OnTick()
    {
        if (room.Value.IfAlive() is not RoomSpring spring)
        {
            return this.Fail("温泉房间丢失");
        }

        SpringPool = spring.FindRandomUsefulPool();
        return SpringPool is null
            ? this.Fail($"没有可用温泉: {spring}")
            : BehaviorTaskUtility.SuccessIf(SpringPool.StartUse(this));
    }
}

/// <summary>Frees a bather's place in the pool. It never fails.</summary>
public sealed class LeaveSpringPool : ActionTask
{
    public Shared<SceneObject> guest = new();

    /// <summary>Left out, it is the tree's first.</summary>
    public UseSpringPool? useTask;

    protected override TaskResult OnTick()
    {
        if (guest.Value.IfAlive() is { } bather)
        {
            (useTask ?? Owner.FindTask<UseSpringPool>())?.LeaveSeat(bather);
        }

        return TaskResult.Success;
    }
}
