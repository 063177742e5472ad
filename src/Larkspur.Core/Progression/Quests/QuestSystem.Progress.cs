/*
 * Turns a quest into a current and a maximum value for its bar, by quest type. Item quests go on
 * to GetItemProgress, which counts items or measures levels with the same helpers that the
 * completion rules use. A quest with no usable target gets (0, 1), an empty bar whose maximum is
 * not zero.
 */
namespace Larkspur.Core.Progression.Quests;

// What the progress bar of a quest shows.
public sealed partial class QuestSystem
{
    public static (float Current, float Maximum) GetProgress(ConfigQuest.Data quest) => quest.type switch
    {
        QuestType.ClickCoin when quest.GetTarget<ClickCoinQuestTarget>() is { } taps => (Instance._coinClicker, taps.num),
        QuestType.CompleteListQuest when quest.GetTarget<CompleteListQuestTarget>() is { } list =>
            (Math.Min(list.num, Book.Count(QuestStatus.End, QuestCategory.Free)), list.num),
        QuestType.Item when quest.GetTarget<ItemLevelUpQuestTarget>() is { } items => GetItemProgress(items),
        QuestType.Room when quest.GetTarget<BuildRoomQuestTarget>() is { } rooms =>
            (rooms.id.Count(HotelData.Data.IsRoomUnlocked), rooms.id.Length),
        QuestType.Employee when quest.GetTarget<EmployeeQuestTarget>() is { } staff =>
            (staff.id.Sum(id => BuiltRooms.Count(room => room.FindEmployee(id) is not null)), staff.id.Length),
        _ => (0, 1),
    };

    private static (float, float) GetItemProgress(ItemLevelUpQuestTarget target)
    {
        try
        {
            // A number wins over a level: with both set, the bar counts the items that have
            // reached the level.
            return target.RequestNum ? (CountItems(target), target.num) : target.RequestLevel ? GetLevelProgress(target) : (0, 1);
        }
        catch (Exception exception)
        {
            Utility.Error(exception, target.ToString());
            return (0, 1);
        }
    }

    /// <summary>The levels that the first target item has gained since the start of its chain.</summary>
    private static (float, float) GetLevelProgress(ItemLevelUpQuestTarget target)
    {
        if (target is { RequestId: false, RequestType: false })
            return (0, 1);

        // The starting level comes from the configuration, so it is known even before a matching
        // item is built.
        var start = (target.RequestId ? ConfigItem.FindOfId(target.id) : ConfigItem.FindOfType(target.itemType)).StartLevel.level;
        // From start level 1 to target level 5, 4 levels are required; an item at level 3 shows
        // (2, 4), and one at level 7 is capped at (4, 4).
        var required = target.level - start;
        var level = TargetItems(target).FirstOrDefault()?.level ?? start;
        return (Math.Max(0, Math.Min(level - start, required)), required);
    }
}
