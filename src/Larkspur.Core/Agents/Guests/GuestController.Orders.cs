/*
 * Sends a guest to a room to queue and order, and routes the outcome to callbacks.
 * GotoRoomThenWaitOrder loads the queueing tree, hooks the callbacks into its named tasks and
 * plays it; check-in, check-out and service visits all go through it. A successful check-in
 * continues with the walk to the new room and the first action there. Mood ties in at the end: a
 * guest whose mood is below zero packs instead of settling in.
 */
namespace Larkspur.Core.Agents.Guests;

// Arriving, and queueing for an order: at the hall and at every service room alike.
public sealed partial class GuestController
{
    private const int LetDownMood = -50;
    private const int AngryMood = -100;

    private static Room Hall => RoomManager.Instance.FindOfType(RoomType.HallRoom, 0)!;

    public void StartWalk2CheckIn()
    {
        model.ShowHandbag(true);
        var leaveHotel = _leaveHotel ??= LeaveHotel;
        // A closed hall or a failed wait just sends the guest away; only a failed order goes
        // through TurnedAway and shows the sad face.
        GotoRoomThenWaitOrder(Hall, OnCheckInSuccess, TurnedAway, leaveHotel, leaveHotel, group: true, shortest: false);
        // Set after the call above, because that call loads the tree in which this task is looked
        // up.
        behaviour.RequireRun<MakeRoomOrder.Run>().OrderType = OrderType.CheckIn;

        void TurnedAway(Order? order)
        {
            // Leaving comes first: LeaveHotel calls Hud.StopAngry, so the face is popped only
            // after that.
            LeaveHotel();
            Hud.PopBigAngry("Sad");
        }
    }

    public void OnCheckInSuccess()
    {
        WalkToNewRoom();
        IsLeaving = false;
    }

    public void WalkToNewRoom()
    {
        // The group must already hold a room here; callers reach this after check-in or for a
        // guest who was staying.
        var room = Group.Room!;
        var tree = LoadTree("GoGuestRoom", room);
        tree.RequireRun<MoveTowards.Run>().EndPos = room.CenterPos;
        tree.RequireRun<InvokeEndOfFrame.Run>().action = OnGetInNewRoom;
        tree.Play();
    }

    /// <summary>For a guest who was staying when the game was saved.</summary>
    public void OnSpawnOldGuest()
    {
        if (GuestData.mood < 0)
        {
            PackAndLeave();
        }
        else
        {
            WalkToNewRoom();
        }
    }

    /// <summary>Walks to the room, queues and orders. Exactly one of the four callbacks follows.</summary>
    public void GotoRoomThenWaitOrder(
        Room room, Action onSuccess, Action<Order?> onFail, Action onClose, Action? onWaitFail, bool group, bool shortest)
    {
        var tree = LoadTree("QueueAndOrder", room);
        tree.SetVariable("group", group);
        tree.RequireTask<WaitOrder>().maxWaitTime[tree].Value = ConfigGame.Config.guestWaitTime;
        // Or-ing keeps a true that the task already has; the argument can switch the shortest
        // queue on but not off.
        tree.RequireRun<FindRoomPlace.Run>().Shortest |= shortest;
        SetRoomOrderBehaviorEvent(onSuccess, onFail, onClose, onWaitFail);
        // Runs however the tree ends, so a guest who is called away does not keep a place in the
        // line.
        tree.OnEndOnce(_ => room.waitLines?.Dequeue(this));
        tree.Play();
    }

    /// <summary>
    /// Replaces what follows the order being queued for. Without its own callback, a full queue counts as closed.
    /// </summary>
    public void SetRoomOrderBehaviorEvent(Action? onSuccess, Action<Order?>? onFail, Action? onClose, Action? onWaitFail = null)
    {
        behaviour.RequireRun<InvokeEndOfFrame.Run>("OnRoomClose").action = onClose;
        behaviour.RequireRun<InvokeEndOfFrame.Run>("OnOrderSuccess").action = onSuccess;
        // Anything that is not an Order arrives as null, so onFail must accept null.
        behaviour.RequireRun<Invoke1.Run>("OnOrderFail").action = order => onFail?.Invoke(order as Order);
        behaviour.RequireRun<Invoke.Run>("OnWaitFail").action = onWaitFail ?? onClose;
    }

    public void OnOrderStart(Order order) => StartProgress(order.timeLength);

    public void OnOrderEnd(Order order)
    {
        // Other statuses leave the mood as it is. A negative mood matters later, when
        // OnGetInNewRoom and OnSpawnOldGuest test for it.
        switch (order.status)
        {
            case OrderStatus.Rejected or OrderStatus.Canceled:
                SetMood(LetDownMood);
                break;
            case OrderStatus.Success:
                SetMood(0);
                break;
        }
    }

    public void OnOrderCancel(Order order) => StopProgress();

    public void SetMood(int value) => GuestData.SetMood(value);

    public void StartProgress(float time)
    {
        // An order without a length shows no progress.
        if (time > 0)
        {
            Hud.StartAction(time, SceneObject);
        }
    }

    public void StopProgress() => Hud.StopProgress(SceneObject);

    private void OnGetInNewRoom()
    {
        model.ShowHandbag(false);
        if (GuestData.mood < 0)
        {
            PackAndLeave();
        }
        else
        {
            StartInRoomAction();
        }
    }
}
