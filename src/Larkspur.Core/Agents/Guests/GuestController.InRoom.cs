namespace Larkspur.Core.Agents.Guests;

// Life in the guest's own room: one action after another, until it is time to go out, to sleep or to leave.
public sealed partial class GuestController
{
    private InRoomActionStateToken InRoomToken => (InRoomActionStateToken)_state.GetToken()!;

    public void StartInRoomAction()
    {
        if (CheckedIn && !Group.TimeToCheckOut && Group.Room is RoomGuest room && FindGuestRoomAction(room) is { } action)
        {
            StartInRoomAction(room, action);
        }
        else
        {
            PackAndLeave();
        }
    }

    public void StartInRoomAction(Room room, GuestInRoomAction action)
    {
        _status.StartInRoomAction(action.actionId);
        FireAction(action.actionId, new InRoomActionStateToken(room, action));
    }

    public GuestInRoomAction? FindGuestRoomAction(RoomGuest room) => TimeSystem.Instance.InSleepTime()
        ? SchedulerGuest.Instance.FindSleepAction()
        : SchedulerGuest.Instance.FindGuestRoomActionRandom(room.FindDaylightItemActs(), _status.inRoomActs);

    public void WhatToDoNextInRoom()
    {
        if (TimeSystem.Instance.InSleepTime())
        {
            if (Group.Room is not { } room)
            {
                // A mate has checked the group out meanwhile, so there is no bed to go to.
                PackAndLeave();
            }
            else if (SchedulerGuest.Instance.FindSleepAction() is { } sleep)
            {
                StartInRoomAction(room, sleep);
            }
        }
        else if (_status.inRoomActs.IsTimeOver && StartOutRoomActionFromBeginning())
        {
            _status.inRoomActs.Clear();
        }
        else
        {
            StartInRoomAction();
        }
    }

    public void OnGuestRoomActionEnd(ActionType actionType)
    {
        _status.action = 0;

        // The finished action still counts as under way while the next is chosen, so it is not done twice running.
        WhatToDoNextInRoom();
        _status.inRoomActs.StopAction(actionType);
    }

    private void OnIdleEnter()
    {
        var (room, action) = InRoomToken;
        var tree = LoadTree(action.behavior);
        tree.SetVariable("actor", SceneObject);
        tree.RequireRun<MoveTowards.Run>().EndPos = room.CenterPos;
        tree.RequireRun<Invoke.Run>("OnActionEnd").action = () => OnGuestRoomActionEnd(action.actionId);
        tree.Play();
    }

    private void OnWatchTvEnter() => SetGuestRoomItemAction(ItemType.Tv, AgentAnimType.Idle);

    private void OnShitEnter() => SetGuestRoomItemAction(ItemType.Toilet, AgentAnimType.Shit);

    private void OnWashEnter() => SetGuestRoomItemAction(ItemType.Basin, AgentAnimType.Wash);

    private void OnShowerEnter()
    {
        model.WaterState();
        SetGuestRoomItemAction(ItemType.Bathtub, AgentAnimType.Shower);
    }

    private void OnShowerExit() => model.NormalState();

    private void OnSleepEnter()
    {
        var (room, action) = InRoomToken;
        var tree = LoadTree(action.behavior, room);
        tree.RequireRun<Invoke.Run>("OnSleepEnd").action = () =>
        {
            OnGuestRoomActionEnd(action.actionId);
            HotelManager.Instance.UpdateGuestSleep();
        };
        tree.RequireRun<UseRoomItem.Run>().SetItemTypes(ItemType.Bed);
        tree.OnEndOnce(_ => model.NormalState());
        tree.Play();
        model.SleepState();
        InitItemSubAction(AgentAnimType.Sleep, null);
        HotelManager.Instance.UpdateGuestSleep();
    }

    private void SetGuestRoomItemAction(ItemType itemType, AgentAnimType anim)
    {
        var (room, action) = InRoomToken;
        var tree = LoadTree(action.behavior, room);
        tree.RequireRun<UseRoomItem.Run>().SetItemTypes(itemType);
        tree.OnEndOnce(_ =>
        {
            // Whoever cut the tree short has another plan for the guest, which a next action would undo.
            if (tree.Status == TaskResult.Inactive)
            {
                _status.inRoomActs.StopAction(action.actionId);
            }
            else
            {
                OnGuestRoomActionEnd(action.actionId);
            }
        });
        tree.Play();
        InitItemSubAction(anim, action.Config.timeLength);
    }

    /// <summary>Handed to the state of an action in the guest's own room.</summary>
    public sealed record InRoomActionStateToken(Room Room, GuestInRoomAction Action);
}
