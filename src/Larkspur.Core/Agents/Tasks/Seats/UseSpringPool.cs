namespace Larkspur.Core.Agents.Tasks.Seats;

/// <summary>Reserves a place in one of the spring's pools.</summary>
public sealed class UseSpringPool : FindTableSeat
{
    public readonly SharedRoom room = new();

    /// <summary>Where the guest steps into the water.</summary>
    public readonly Shared<Vector2> waterInPos = new();

    public readonly Shared<Vector2> waterInDir = new();

    protected override TaskRun NewRun() => new Run();

    protected override TaskResult OnTick(TaskRun run)
    {
        if (room[run].Value.IfAlive() is not RoomSpring spring)
        {
            return run.Fail("温泉房间丢失");
        }

        var bath = (Run)run;
        bath.springPool = spring.FindRandomUsefulPool();
        return bath.springPool is not { } pool
            ? run.Fail($"没有可用温泉: {spring}")
            : BehaviorTaskUtility.SuccessIf(pool.StartUse(bath));
    }

    /// <summary>The seat that one run reserved, and the pool it is in.</summary>
    public new sealed class Run : FindTableSeat.Run
    {
        public SpringPool? springPool;

        public SpringPool? SpringPool => springPool;

        public override Seat? Seat => SpringPool.IfAlive()?.FindSeatOfIndex(SeatIndex);

        public override void Reset()
        {
            base.Reset();
            springPool = null;
        }
    }
}
