namespace Larkspur.Core.Agents.Guests;

// The round of visits: each kind of service room in the scheduler's order, then back to the guest's own.
public sealed partial class GuestController
{
    private Action? _nextOutRoomAction;
    private Action? _startInRoomAction;

    private OutRoomActionStateToken OutRoomToken => (OutRoomActionStateToken)_state.GetToken()!;

    /// <summary>
    /// After a visit: on to the next, unless a mate is packing or has checked the group out already while this guest was
    /// away. Either way the room is no longer theirs, and this guest goes home too.
    /// </summary>
    public bool NextOutRoomAction()
    {
        if (Group.IsCheckedIn && !Group.HasMateLeaving(this))
        {
            return NextOutRoomAction(_status.lastRoom);
        }

        PackAndLeave();
        return true;
    }

    public void VoidNextOutRoomAction() => NextOutRoomAction();

    public bool StartOutRoomActionFromBeginning()
    {
        _status.lastRoom = 0;
        return NextOutRoomAction();
    }

    /// <summary>Starts the visit that follows one to that kind of room; at bedtime, the walk back instead.</summary>
    public bool NextOutRoomAction(RoomType roomType)
    {
        if (TimeSystem.Instance.InSleepTime())
        {
            return GoBackRoomAction();
        }

        return SchedulerGuest.Instance.NextOutRoomAction(roomType) is { } visit
            ? StartOutRoomAction(visit)
            : StayIn($"没有下一个行动: {roomType}");
    }

    public bool StartOutRoomAction(RoomType roomType) => SchedulerGuest.Instance.FindOutRoom(roomType) is { } visit
        ? StartOutRoomAction(visit)
        : StayIn($"OutRoomMissing: {roomType}");

    public bool StartOutRoomAction(GuestOutRoom action)
    {
        if (RoomManager.Instance.FindNearestOfType(action.roomType) is not { } room)
        {
            return false;
        }

        _status.lastRoom = action.roomType;
        FireAction(action.roomType.ToActionType(), new OutRoomActionStateToken(room, action));
        return true;
    }

    public bool GoBackRoomAction() => StartOutRoomAction(RoomType.GuestRoom);

    /// <summary>The order is held: takes a seat and is served for that many game seconds.</summary>
    public void OnOutRoomActionStart(Room room, float time)
    {
        var tree = LoadTree("GoRoom", room);
        tree.RequireRun<Invoke.Run>("OnSuccess").action = _nextOutRoomAction ??= VoidNextOutRoomAction;
        tree.RequireRun<Invoke.Run>("OnFail").action = () => GetAngryThenLeave(room.RoomType);
        var use = tree.RequireRun<UseRoomItem.Run>();
        use.SetItemTypes(room.GetUsableItemTypes());
        use.onFindItem = item => InitItemActionPose(room.ParseAnimType(item.ItemType), time);
        tree.Play();
        CallServerAction(room);
    }

    public void GetAngryThenLeave(RoomType roomType)
    {
        Hud.PopDoubleAngry(roomType);
        SetMood(AngryMood);
        PackAndLeave();
    }

    public void OnMakeRoomOrderFailed(Order? order, Room room)
    {
        if (order is { status: OrderStatus.Canceled, cancelReason: OrderCancelType.Timeout })
        {
            GetAngryThenLeave(room.RoomType);
        }
        else
        {
            NextOutRoomAction();
        }
    }

    public void OnRoomWaitFailed(Room room) => NextOutRoomAction();

    private bool StayIn(string why)
    {
        StartInRoomAction();
        Dbg.ErrorT(this, why);
        return false;
    }

    private void OnEatEnter() => OnRoomEnter(RoomType.DiningRoom);

    private void OnDrinkEnter() => OnRoomEnter(RoomType.BarRoom);

    private void OnVisitEnter() => OnRoomEnter(RoomType.MuseumRoom);

    private void OnPlayEnter() => OnRoomEnter(RoomType.EntertainingRoom);

    private void OnMassageEnter() => OnRoomEnter(RoomType.MassageRoom);

    private void OnRoomEnter(RoomType roomType)
    {
        if (RoomManager.Instance.FindNearestOfType(roomType) is { } room)
        {
            QueueForVisit(room, () => OnOutRoomActionStart(room, room.GetRoomServiceTime()));
        }
        else
        {
            NextOutRoomAction();
        }
    }

    private void QueueForVisit(Room room, Action onServed) => GotoRoomThenWaitOrder(
        room,
        onServed,
        order => OnMakeRoomOrderFailed(order, room),
        _nextOutRoomAction ??= VoidNextOutRoomAction,
        () => OnRoomWaitFailed(room),
        group: false,
        shortest: room.HasMultiPlace(RoomPlaceType.Enter));

    private void CallServerAction(Room room)
    {
        var progress = behaviour.RequireRun<ActionProgress.Run>();
        progress.onStart += () =>
        {
            room.CallingServer(this);
            OnItemActionStart();
        };
        progress.onComplete += _onItemActionEnd ??= OnItemActionEnd;
    }

    private void OnBackRoomEnter()
    {
        if (Group.Room is not { } room)
        {
            Dbg.ErrorT(this, "没有客房");
            LeaveHotel();
            return;
        }

        var tree = LoadTree(OutRoomToken.Action.GetBehaviour(), room);
        tree.RequireRun<MoveTowards.Run>().EndPos = room.CenterPos;
        tree.RequireRun<InvokeEndOfFrame.Run>().action += _startInRoomAction ??= StartInRoomAction;
        tree.Play();
    }

    /// <summary>Handed to the state of a visit.</summary>
    public sealed record OutRoomActionStateToken(Room Room, GuestOutRoom Action);
}
