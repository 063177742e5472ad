namespace Larkspur.Core.Agents.Tasks.Seats;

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
