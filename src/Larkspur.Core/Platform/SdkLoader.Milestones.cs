/*
 * Turns game messages into analytics events. OnMapStart calls RegisterLogEvents, which subscribes
 * the private handlers for the kind of hotel being played; each handler then compares the current
 * state with fixed targets and sends matching names through the adapter.
 */
namespace Larkspur.Core.Platform;

// The analytics events that trace a player's way through the first hotel and the weekly event.
public sealed partial class SdkLoader
{
    /// <summary>
    /// Differs from PromptReceiver, under which this class also listens to Msg.RoomUnlock, so that
    /// dropping the prompt names only its own registration.
    /// </summary>
    private const string MilestoneReceiver = "LogEvent";

    public static void LogEvent(string eventName) => Adapter.LogEvent(eventName);

    /// <summary>
    /// Sends only on the exact target, so later counts do not report it again. Count 3 with target
    /// 3 and key Count gives UnlockGuestRoom_1001_Count_3; count 4 sends nothing for that target.
    /// </summary>
    public static void LogEventNumber(int count, int target, string eventName, string key)
    {
        if (count == target)
            LogEvent(FormattableString.Invariant($"{eventName}_{key}_{target}"));
    }

    public static void LogItemLevelUpEvent(int currLevel, int targetLevel, string eventName) =>
        LogEventNumber(currLevel, targetLevel, eventName, "Level");

    public static void RegisterLogEvents()
    {
        var bus = Telecaster.Instance;
        if (HotelData.IsFirstHotel)
        {
            bus.Register<RoomData>(Msg.RoomUnlock, LogRoomUnlock, MilestoneReceiver);
            bus.Register<ItemData>(Msg.RoomItemLevelUp, LogItemLevelUp, MilestoneReceiver);
            bus.Register<QuestData>(Msg.QuestCompleted, LogQuestCompleted, MilestoneReceiver);
        }

        // The message name must equal the one ActivityManager.ActivityPhaseReward sends once a
        // prize has been added.
        if (HotelData.Data.IsActivity)
            bus.Register<ActivityData>("ActivityReward", LogActivityReward, MilestoneReceiver);
    }

    private static void LogRoomUnlock(RoomData room)
    {
        var guestRooms = RoomManager.Instance.CountUnlockedOfType(RoomType.GuestRoom);
        // At most one target can equal the count, so one unlock sends at most one of these events.
        for (var target = 3; target <= 5; target++)
            LogEventNumber(guestRooms, target, SdkEvent.UnlockGuestRoom1001, "Count");
    }

    private static void LogItemLevelUp(ItemData item)
    {
        var room = item.RoomData;
        switch (item.ItemType)
        {
            // Beds in rooms of any other size match no case and report no level.
            case ItemType.Bed when room.Config.size is 1 or 2:
                var bed = room.Config.size == 2 ? SdkEvent.LevelUpBed21001 : SdkEvent.LevelUpBed11001;
                LogItemLevelUpEvent(item.level, 2, bed);
                LogItemLevelUpEvent(item.level, 5, bed);
                break;
            case ItemType.Engine:
                LogItemLevelUpEvent(item.level, 2, SdkEvent.LevelUpEngine1001);
                break;
            case ItemType.Battery when HotelData.Data.FindRoomOfType(RoomType.PowerRoom) is not null:
                LogItemLevelUpEvent(item.level, 1, SdkEvent.LevelUpBattery1001);
                break;
            case ItemType.Fountain:
                LogItemLevelUpEvent(item.level, 4, SdkEvent.LevelUpFountain1001);
                break;
        }

        // Checked after the switch for every item type, since an item without a case of its own
        // may be the one that completes the room. The pattern's "or" binds before the "&&", so
        // IsMaximum applies to both room types.
        if (room.RoomType is RoomType.DiningRoom or RoomType.SpringRoom && room.IsMaximum(false))
            LogEvent(room.RoomType == RoomType.DiningRoom ? SdkEvent.DiningRoomMaximum1001 : SdkEvent.SpringRoomMaximum1001);
    }

    private static void LogQuestCompleted(QuestData quest)
    {
        if (HotelData.Quest.QuestLeft() == 0)
            LogEvent(SdkEvent.QuestAllCompleted1001);
    }

    private static void LogActivityReward(ActivityData activity)
    {
        // The index still names the goal just reached, because ActivityData moves it on only after
        // OnGoal returns. The second goal therefore sends ActivityReward_Index_2.
        for (var target = 1; target <= 3; target++)
            LogEventNumber(activity.currGoalIndex, target, "ActivityReward", "Index");
    }
}
