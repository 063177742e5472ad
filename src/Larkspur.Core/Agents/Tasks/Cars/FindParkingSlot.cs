namespace Larkspur.Core.Agents.Tasks.Cars;

/// <summary>Reserves a free slot, drawn at random, and points the tree's moves "ParkStart" and "ParkIn" at it.</summary>
public sealed class FindParkingSlot : ActionTask
{
    public readonly Shared<int> slotIndex = new();

    private readonly Run _run = new();

    protected override TaskRun State => _run;

    protected override void OnStart() => _run.parking = RoomManager.Instance.FindOfType(RoomType.ParkingRoom, 0) as RoomParking;

    protected override TaskResult OnTick()
    {
        // An empty slot may still be locked.
        if (_run.parking?.slots.Where(each => each.Usable).MinBy(_ => Rng.Value) is not { } slot)
        {
            return TaskResult.Failure;
        }

        slot.Reserve(SceneObject);
        slotIndex.Value = slot.locateId;
        Owner.RequireTask<SimpleMoveTo>("ParkStart").Position = slot.enterPoint.Position2D;
        Owner.RequireTask<SimpleMoveTo>("ParkIn").Position = slot.pos;
        return TaskResult.Success;
    }

    private sealed class Run : TaskRun
    {
        public RoomParking? parking;

        public override void Reset() => parking = null;
    }
}
