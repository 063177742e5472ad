/*
 * Fills in and plays the behaviour trees that carry the car through its visit. DriveAndPark starts
 * the way in, and the ParkingDone event puts the car in its slot and lets the guests out. Boarding
 * guests start the wait, and the OnCarLeave event starts the way out. Each LoadTree ends the tree
 * before it, so variables and task fields are set after loading and before Play.
 */
namespace Larkspur.Core.Agents.Cars;

// The drive in and the drive out.
public sealed partial class CarController
{
    private const string WaitTree = "CarWaitLeave";

    private static RoomParking Parking => (RoomParking)RoomManager.Instance.FindOfType(RoomType.ParkingRoom, 0)!;

    public void DriveAndPark()
    {
        var parking = Parking;
        var tree = LoadTree("CarToHotel");
        tree.SetVariable("Car", SceneObject);
        tree.SetVariable<Room>("ParkingLot", parking);
        tree.SetVariable("ETC Enter Point", parking.etcEnterPoint.Position2D);
        tree.RequireTask<WaitOrder>().maxWaitTime[tree].Value = 0;
        // A car that is on no road keeps the end points the tree came with.
        if (RoadManager.Instance.FindRoadOfRunner(SceneObject) is { } road)
        {
            tree.RequireRun<CarMoveFarmParkingSlot.Run>().EndPos = road.EndPos;
            tree.RequireRun<CarMoveTo.Run>("Leave").EndPos = road.EndPos;
        }

        tree.RequireTask<DestroyGuestGroup>().groupId[tree].Value = Group.Id;
        tree.Play();
    }

    /// <summary>Called by every guest who boards; only the first starts the wait.</summary>
    public void EngineStartAndWaitMembersForLeave()
    {
        // Loading the tree again would end the running wait and start it over.
        if (behaviour is { IsPlaying: true, TreeName: WaitTree })
        {
            return;
        }

        var tree = LoadTree(WaitTree);
        tree.SetVariable("car", SceneObject);
        tree.Play();
    }

    private void ParkingDone()
    {
        var slot = behaviour.GetVariable<ParkingSlot>("ParkingSlot")!;
        RoadManager.Instance.RemoveRunner(SceneObject);
        slot.AddCar(this);
        // Qualified, because plain Direction here means the car's own Vector2 property.
        StopInDirection(Agents.Direction.ToVector2(slot.direction));
        HotelManager.Instance.SpawnGuestsInCar(Group);
    }

    private void OnCarLeave()
    {
        var slot = Parking.FindOfLocateId(CarData.locateId);
        if (slot is null)
        {
            Dbg.ErrorT(this, "没有停车位");
        }

        var tree = LoadTree("CarLeave");
        tree.SetVariable("car", SceneObject);
        // Without a slot the first leg ends where the car already stands, so it can still go on to
        // the road.
        tree.RequireRun<SimpleMoveTo.Run>("CarOut").Position = (slot?.enterPoint ?? SceneObject).Position2D;
        JoinRoad(tree.RequireRun<CarMoveTo.Run>("CarLeave"), RoadManager.Instance.FindRoad(toHotel: true, force: true)!);
        tree.RequireTask<DestroyGuestGroup>().groupId[tree].Value = Group.Id;
        tree.Play();
        slot?.Clear();
    }

    // The car's place among the others on the road follows from how far it has to go, so it waits for its path.
    private void JoinRoad(CarMoveTo.Run drive, Road road)
    {
        drive.StartPathEarly(road.EndPos);
        drive.Waiting = true;
        // The path may come after the car or the road manager has gone, hence the check. The car
        // is ranked on the road by its path length before Waiting is lifted.
        drive.PathComplete.AddEphemeral(path =>
        {
            if (this.IsAlive() && RoadManager.HasInstance)
            {
                road.InsertRunnerByPathLeft(SceneObject, path.Length);
                drive.Waiting = false;
                drive.SetRoad(road);
            }
        });
    }
}
