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

    protected override TaskRun NewRun() => new Run();

    protected override void OnStart(TaskRun run)
    {
        base.OnStart(run);
        ((Run)run).NextParkingSlot(0);
    }

    protected override TaskResult OnTick(TaskRun run)
    {
        var drive = (Run)run;
        if (drive.parkingSlot is not { } slot || base.OnTick(run) != TaskResult.Running)
        {
            return TaskResult.Failure;
        }

        var enter = slot.enterPoint.Position2D;
        if (Vector2.DistanceSquared(drive.Position, enter) > slot.checkDistance)
        {
            return TaskResult.Running;
        }

        if (!slot.Unlocked)
        {
            return TaskResult.Failure;
        }

        if (!slot.Empty)
        {
            drive.NextParkingSlot(drive._currIndex + 1);
            return TaskResult.Running;
        }

        // It takes a while to turn in, and the next car must not pick the same slot meanwhile.
        slot.Reserve(drive.Mover!);
        parkingSlot[run].Value = slot;
        parkingSlotPos[run].Value = slot.pos;
        parkingSlotEnterPos[run].Value = enter;
        return TaskResult.Success;
    }

    /// <summary>One car's drive past the slots, and the slot it has come to.</summary>
    public new sealed class Run : CarMoveTo.Run
    {
        /// <summary>The index of that slot; it keeps the name it had as the task's own field.</summary>
        public int _currIndex;

        public ParkingSlot? parkingSlot;

        /// <summary>The slot the car is coming up to.</summary>
        public ParkingSlot? ParkingSlot => parkingSlot;

        public void NextParkingSlot(int index)
        {
            _currIndex = index;
            parkingSlot = (((CarMoveFarmParkingSlot)Task).parkingLot[this].Value as RoomParking)?.FindOfIndex(index);
        }

        public override void Reset()
        {
            base.Reset();
            (_currIndex, parkingSlot) = (0, null);
        }
    }
}
