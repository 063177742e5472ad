namespace Larkspur.Core.Agents.Tasks.Seats;

/// <summary>Reserves a place in one of the spring's pools.</summary>
public sealed class UseSpringPool : FindTableSeat
{
    public readonly SharedRoom room = new();

    /// <summary>Where the guest steps into the water.</summary>
    public readonly Shared<Vector2> waterInPos = new();

    public readonly Shared<Vector2> waterInDir = new();

    private readonly Run _run;

    public UseSpringPool()
        : this(new Run())
    {
    }

    private UseSpringPool(Run run)
        : base(run) => _run = run;

    public SpringPool? SpringPool => _run.springPool;

    public override Seat? Seat => SpringPool.IfAlive()?.FindSeatOfIndex(SeatIndex);

    protected override TaskResult OnTick()
    {
        if (room.Value.IfAlive() is not RoomSpring spring)
        {
            return this.Fail("温泉房间丢失");
        }

        _run.springPool = spring.FindRandomUsefulPool();
        return _run.springPool is not { } pool
            ? this.Fail($"没有可用温泉: {spring}")
            : BehaviorTaskUtility.SuccessIf(pool.StartUse(this));
    }

    /// <summary>The seat that one run reserved, and the pool it is in.</summary>
    public new sealed class Run : FindTableSeat.Run
    {
        public SpringPool? springPool;

        public override void Reset()
        {
            base.Reset();
            springPool = null;
        }
    }
}
