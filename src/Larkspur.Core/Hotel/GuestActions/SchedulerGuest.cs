namespace Larkspur.Core.Hotel.GuestActions;

/// <summary>Tells a guest what to do next in their room, and which kind of room to visit next.</summary>
public sealed class SchedulerGuest : Singleton<SchedulerGuest>
{
    public readonly Dictionary<ActionType, GuestInRoomAction> inRoomActions = new(32);

    /// <summary>The round of visits. It starts with a kind that is built from the start and ends with the guest room.</summary>
    public List<GuestOutRoom> outRooms = [];

    public GuestOutRoom DefaultOut => outRooms[0];

    public static TreeAsset? GetGuestRoomBehaviour(ActionType type) =>
        AssetManager.Instance.GetFromTypeGroup<TreeAsset>(type switch
        {
            ActionType.Idle => "Idle",
            ActionType.Sleep => "GotoSleep",
            _ => "UseGuestRoomItemAction",
        });

    /// <summary>Strikes out what the guest is doing now, or has done too recently to want again.</summary>
    public static void GuestRoomActionsFilter(List<ActionType>? candidates, MyActions history) =>
        candidates?.RemoveAll(type => history.FindAction(type) is { } last
            && (last.state == ActionState.Acting
                || TimeSystem.totalTime < last.startTime + last.Config.timeLength + last.Config.cd));

    public GuestInRoomAction FindGuestRoomAction(ActionType type)
    {
        if (!inRoomActions.TryGetValue(type, out GuestInRoomAction? action))
            inRoomActions[type] = action = new GuestInRoomAction(type, GetGuestRoomBehaviour(type));
        return action;
    }

    public GuestInRoomAction FindSleepAction()
    {
        GuestInRoomAction sleep = FindGuestRoomAction(ActionType.Sleep);
        if (sleep.behavior is null)
            Dbg.ErrorT(this, "FindSleepAction");
        return sleep;
    }

    /// <summary>Filters the candidates in place and picks one of the rest. With none left the guest idles.</summary>
    public GuestInRoomAction FindGuestRoomActionRandom(List<ActionType>? candidates, MyActions history)
    {
        GuestRoomActionsFilter(candidates, history);
        return FindGuestRoomAction(candidates is { Count: > 0 } ? Utility.Random(candidates) : ActionType.Idle);
    }

    public GuestOutRoom? FindOutRoom(RoomType type)
    {
        foreach (var stop in outRooms)
        {
            if (stop.roomType == type)
                return stop;
        }

        return null;
    }

    public GuestOutRoom? NextOutRoom(GuestOutRoom stop) =>
        outRooms.IndexOf(stop) is >= 0 and var index ? outRooms.ElementAtOrDefault(index + 1) : null;

    /// <summary>The next stop with a built room after the type visited last; 0 starts the round. Null when it is over.</summary>
    public GuestOutRoom? NextOutRoomAction(RoomType lastRoomType)
    {
        if (lastRoomType == 0)
            return DefaultOut;

        GuestOutRoom? stop = FindOutRoom(lastRoomType);
        do
        {
            stop = stop is null ? null : NextOutRoom(stop);
        }
        while (stop is not null && !RoomManager.Instance.AnyUnlockedOfType(stop.roomType));
        return stop;
    }
}
