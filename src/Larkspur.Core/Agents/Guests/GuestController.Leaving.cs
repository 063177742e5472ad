namespace Larkspur.Core.Agents.Guests;

// Packing, checking out, and going away on foot or by car.
public sealed partial class GuestController
{
    private Action? _leaveHotel;
    private Action? _leaveWithoutChecking;

    public void PackAndLeave()
    {
        // No other action follows to take a guest who has just showered out of the towel.
        model.NormalState();
        if (Group.Room is not { } room)
        {
            LeaveHotel();
            return;
        }

        var tree = LoadTree("PackAndLeave", room);
        tree.RequireRun<MoveTowards.Run>().EndPos = room.CenterPos;
        tree.RequireRun<Invoke.Run>("OnPackDone").action += OnPackDone;
        tree.Play();
    }

    /// <summary>When the hall cannot serve, the group still gives up its room.</summary>
    public void LeaveWithoutChecking()
    {
        HotelManager.Instance.CheckOut(Group);
        LeaveHotel();
    }

    public void LeaveHotel()
    {
        // A mate who did get a room would otherwise wait for this guest to pack for ever.
        IsLeaving = true;
        DisableBehaviour();
        Hud.StopAngry();
        if (Group.data.HasCar)
        {
            try
            {
                DriveLeave();
                return;
            }
            catch (Exception failure)
            {
                Utility.Error(failure, nameof(DriveLeave));
            }
        }

        WalkLeave();
    }

    private void OnPackDone()
    {
        model.ShowHandbag(true);
        if (!CheckedIn)
        {
            LeaveHotel();
            return;
        }

        var hall = Hall;
        var leaveWithoutChecking = _leaveWithoutChecking ??= LeaveWithoutChecking;
        GotoRoomThenWaitOrder(
            hall,
            _leaveHotel ??= LeaveHotel,
            _ => LeaveWithoutChecking(),
            leaveWithoutChecking,
            leaveWithoutChecking,
            group: true,
            shortest: hall.HasMultiPlace(RoomPlaceType.Enter));
        behaviour.RequireRun<MakeRoomOrder.Run>().OrderType = OrderType.CheckOut;
    }

    private void DriveLeave()
    {
        var car = Group.car.IfAlive() ?? throw new InvalidOperationException($"The car of {this} is gone.");
        var seat = car.FindPlace(Index) ?? throw new InvalidOperationException($"The car of {this} has no seat {Index}.");
        var tree = LoadTree("HotelToCar");
        tree.SetVariable("guest", SceneObject);
        tree.SetVariable("car", car.SceneObject);
        tree.RequireRun<MoveTowards.Run>().EndPos = seat.Pos;
        tree.Play();
    }

    private void WalkLeave()
    {
        var tree = LoadTree("WalkLeave");
        tree.SetVariable("guest", SceneObject);
        tree.RequireRun<MoveTowards.Run>().EndPos = MapHelper.Instance.RandomWalkSpawnPoint().Random().position;
        tree.Play();
    }
}
