/*
 * Decides when a quest's goal is met and then calls CompleteQuest. Each On... method is run by a
 * message listener or, except for coin taps, by CheckQuestCompletion, which replays what already
 * exists through the same rule. They therefore have to give the right answer for old rooms, items
 * and employees as well as new ones. Item rules rest on TargetItems and CountItems, which look
 * only inside unlocked rooms.
 */
namespace Larkspur.Core.Progression.Quests;

// When a quest of each type is complete.
public sealed partial class QuestSystem
{
    // One count for all coin quests, since the hotel was started.
    private int _coinClicker;

    private static IEnumerable<RoomData> BuiltRooms => HotelData.Data.GetRooms(unlocked: true);

    /// <summary>Whether an item is one of those that the target names, by row or by kind.</summary>
    public static bool IsTargetItem(ItemData item, ItemLevelUpQuestTarget target) =>
        target.RequestId ? target.IsIdMatched(item.id) : target.RequestType && item.ItemType == target.itemType;

    /// <summary>Whether a target item needs no more work for the quest.</summary>
    public static bool IsItemSatisfyQuest(ItemData item, ConfigQuest.Data quest) =>
        quest.GetTarget<ItemLevelUpQuestTarget>() is { } target
        && (target.RequestLevel ? item.level >= target.level : target.RequestNum && item.Unlocked);

    public void OnRoomItemLevelUpQuest(ItemData item, ConfigQuest.Data quest)
    {
        if (IsItemLevelUpQuestComplete(item, quest, out var record))
            CompleteQuest(record, quest);
    }

    /// <summary>
    /// The record comes back even when the answer is false, and is null for a quest that has none
    /// yet; CompleteQuest then creates it.
    /// </summary>
    public bool IsItemLevelUpQuestComplete(ItemData item, ConfigQuest.Data quest, out QuestData? record)
    {
        if (!Book.IsIdle(quest.id, out record) || quest.GetTarget<ItemLevelUpQuestTarget>() is not { } target)
            return false;
        if (target is { RequestId: true, RequestType: true })
        {
            Dbg.Error($"CanNotRequireBothIdAndType: {target}");
            return false;
        }
        // The item must be a target itself. With number 3 and level 5, three target items must be
        // at level 5 or above; with a level alone, this item's own level decides. A target with
        // neither is never met.
        return IsTargetItem(item, target)
               && (target.RequestNum ? CountItems(target) >= target.num : target.RequestLevel && item.level >= target.level);
    }

    public void OnBuildRoomQuest(RoomData room, ConfigQuest.Data quest)
    {
        // The room passed in counts as built without a lookup; the others must be unlocked. For
        // rooms 1, 2 and 3, a call with 3 completes the quest only if 1 and 2 are open.
        if (quest.GetTarget<BuildRoomQuestTarget>() is { } target && target.ContainRoom(room.id)
            && target.id.All(id => id == room.id || HotelData.Data.IsRoomUnlocked(id)))
        {
            CompleteQuest(quest);
        }
    }

    public void OnHireEmployeeQuest(EmployeeData employee, ConfigQuest.Data quest)
    {
        // The same pattern as for rooms: the employee passed in counts as hired, and each other
        // one named must be found in the hotel.
        if (quest.GetTarget<EmployeeQuestTarget>() is { } target && target.ContainEmployee(employee.id)
            && target.id.All(id => id == employee.id || HotelData.Data.FindEmployee(id) is not null))
        {
            CompleteQuest(quest);
        }
    }

    public void OnCompleteListQuest(ConfigQuest.Data quest)
    {
        // Side quests count as soon as they are complete, before the reward is taken.
        // CompleteQuest sets the status before it sends its message, so the quest that triggered
        // this call is included.
        var finished = Book.Count(QuestStatus.Complete, QuestCategory.Free) + Book.Count(QuestStatus.End, QuestCategory.Free);
        // Without a target the comparison is with null, which is false, so the quest stays open.
        if (finished >= quest.GetTarget<CompleteListQuestTarget>()?.num)
            CompleteQuest(quest);
    }

    public void OnClickCoinQuest(ConfigQuest.Data quest)
    {
        if (quest.GetTarget<ClickCoinQuestTarget>() is not { } target)
            return;
        // Capped at the target: with 10 taps wanted, the tenth moves the count from 9 to 10 and
        // passes the check below.
        _coinClicker = Math.Min(_coinClicker + 1, target.num);
        if (_coinClicker < target.num)
            return;
        CompleteQuest(quest);
        // Comes after CompleteQuest because the search for a waiting reward needs the Complete
        // status.
        NotifyCompleteQuests(rightNow: false);
    }

    /// <summary>
    /// Evaluated afresh at each enumeration, so counts follow the current levels and rooms.
    /// </summary>
    private static IEnumerable<ItemData> TargetItems(ItemLevelUpQuestTarget target) =>
        BuiltRooms.SelectMany(room => room.items).Where(item => IsTargetItem(item, target));

    /// <summary>
    /// What counts towards a target's number. The rule and the progress bar share it, so a full bar means done.
    /// </summary>
    private static int CountItems(ItemLevelUpQuestTarget target) => target switch
    {
        { RequestLevel: true } => TargetItems(target).Count(item => item.level >= target.level),
        { RequestId: false, RequestType: true } => BuiltRooms.Sum(room => room.UnlockedItemCount(target.itemType)),
        _ => TargetItems(target).Count(),
    };
}
