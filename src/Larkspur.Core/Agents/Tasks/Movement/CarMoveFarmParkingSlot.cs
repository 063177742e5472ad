namespace Larkspur.Core.Agents.Tasks.Movement;

/// <summary>
/// Drives past the slots in their order and takes the first free one. Fails at a locked one, or at the road's end.
/// </summary>
public sealed class CarMoveFarmParkingSlot : CarMoveTo
{
    public readonly SharedRoom parkingLot = new();
    public readonly SharedParkingSlot parkingSlot = new();
    public readonly Shared<Vector2> parkingSlotPos = new();
    public readonly Shared<Vector2> parkingSlotEnterPos = new();

    private readonly Run _run;

    public CarMoveFarmParkingSlot()
        : this(new Run())
    {
    }

    private CarMoveFarmParkingSlot(Run run)
        : base(run) => _run = run;

    /// <summary>The slot the car is coming up to.</summary>
    public ParkingSlot? ParkingSlot => _run.parkingSlot;

    public void NextParkingSlot(int index)
    {
        _run._currIndex = index;
        _run.parkingSlot = (parkingLot.Value as RoomParking)?.FindOfIndex(index);
    }

    protected override void OnStart()
    {
        base.OnStart();
        NextParkingSlot(0);
    }

    protected override TaskResult OnTick()
    {
        if (ParkingSlot is not { } slot || base.OnTick() != TaskResult.Running)
        {
            return TaskResult.Failure;
        }

        var enter = slot.enterPoint.Position2D;
        if (Vector2.DistanceSquared(Position, enter) > slot.checkDistance)
        {
            return TaskResult.Running;
        }

        if (!slot.Unlocked)
        {
            return TaskResult.Failure;
        }

        if (!slot.Empty)
        {
            NextParkingSlot(_run._currIndex + 1);
            return TaskResult.Running;
        }

        // It takes a while to turn in, and the next car must not pick the same slot meanwhile.
        slot.Reserve(Mover!);
        parkingSlot.Value = slot;
        parkingSlotPos.Value = slot.pos;
        parkingSlotEnterPos.Value = enter;
        return TaskResult.Success;
    }

    /// <summary>One car's drive past the slots, and the slot it has come to.</summary>
    public new sealed class Run : CarMoveTo.Run
    {
        /// <summary>The index of that slot; it keeps the name it had as the task's own field.</summary>
        public int _currIndex;

        public ParkingSlot? parkingSlot;

        public override void Reset()
        {
            base.Reset();
            (_currIndex, parkingSlot) = (0, null);
        }
    }
}
