namespace Larkspur.Core.Agents.Tasks.Cars;

/// <summary>Reserves a free slot, drawn at random, and points the tree's moves "ParkStart" and "ParkIn" at it.</summary>
public sealed class FindParkingSlot : ActionTask<FindParkingSlot.Run>
{
    public readonly Shared<int> slotIndex = new();

    protected override void OnStart(Run run) =>
        run.parking = RoomManager.Instance.FindOfType(RoomType.ParkingRoom, 0) as RoomParking;

    protected override TaskResult OnTick(Run run)
    {
        // An empty slot may still be locked.
        if (run.parking?.slots.Where(each => each.Usable).MinBy(_ => Rng.Value) is not { } slot)
        {
            return TaskResult.Failure;
        }

        slot.Reserve(run.SceneObject);
        slotIndex[run].Value = slot.locateId;
        run.Owner.RequireRun<SimpleMoveTo.Run>("ParkStart").Position = slot.enterPoint.Position2D;
        run.Owner.RequireRun<SimpleMoveTo.Run>("ParkIn").Position = slot.pos;
        return TaskResult.Success;
    }

    public sealed class Run : TaskRun
    {
        public RoomParking? parking;

        public override void Reset() => parking = null;
    }
}
