using System.Diagnostics.CodeAnalysis;

namespace Larkspur.Core.Progression.Quests;

/// <summary>The quest book of a hotel: its records, the side quests on show and the current step of the main chain.</summary>
public sealed class HotelQuest
{
    /// <summary>How many side quests are on show and running at once.</summary>
    public const int maxParallelQuest = 3;

    /// <summary>In the order loaded, then created. A quest without a record is idle.</summary>
    public readonly List<QuestData> list = new(64);

    private List<ConfigQuest.Data> _orderedQuest = [];
    private List<ConfigQuest.Data> _mainQuests = [];

    /// <summary>The first main quest whose reward has not been taken; none when the chain is done.</summary>
    public Reactive<ConfigQuest.Data?> StepQuest { get; } = new();

    public void Init()
    {
        OrderQuest();
        UpdateQuestsVisibility();
        UpdateMainQuest();
    }

    public void OrderQuest()
    {
        _orderedQuest = ByPriority(QuestCategory.Free);
        _mainQuests = ByPriority(QuestCategory.Main);

        static List<ConfigQuest.Data> ByPriority(QuestCategory category) =>
            [.. ConfigQuest.FindOfHotel(HotelData.HotelId, category).OrderBy(row => row.priority)];
    }

    /// <summary>
    /// Reveals side quests until three are running. One that was finished unseen takes a slot in this pass only.
    /// </summary>
    public void UpdateQuestsVisibility()
    {
        var open = 0;
        foreach (var row in _orderedQuest.Where(row => !row.Hide))
        {
            var quest = FindOfId(row.id);
            if (quest is { visible: true })
            {
                open += quest.status == QuestStatus.Idle ? 1 : 0;
                continue;
            }
            if (open >= maxParallelQuest)
                break;

            quest ??= CreateQuestData(row);
            quest.visible = quest.IsDirty = true;
            open++;
        }
    }

    public void UpdateMainQuest() => StepQuest.Value = _mainQuests.Find(row => !IsEnd(row.id));

    public void Save(bool forceDirty) => SaveSystem.Instance.SaveManyData(list, forceDirty);

    // The main screen's quest card asks twice a second, so these two walk the list without closures.
    public QuestData? FindOfId(int id)
    {
        foreach (var quest in list)
        {
            if (quest.id == id)
                return quest;
        }

        return null;
    }

    public QuestStatus GetStatus(int questId) => GetStatus(questId, out _);

    public QuestStatus GetStatus(int questId, out QuestData? data) => (data = FindOfId(questId))?.status ?? QuestStatus.Idle;

    public bool IsEnd(int id) => GetStatus(id) == QuestStatus.End;

    public bool IsIdle(int id) => IsIdle(id, out _);

    public bool IsIdle(int id, out QuestData? data) => GetStatus(id, out data) == QuestStatus.Idle;

    public bool IsCompleted(int id) => IsCompleted(id, out _);

    public bool IsCompleted(int id, [NotNullWhen(true)] out QuestData? data) => GetStatus(id, out data) == QuestStatus.Complete;

    public int Count(QuestStatus status, QuestCategory? category = null)
    {
        if (status == QuestStatus.Idle)
            return ConfigQuest.FindAll().Count(row => IsIdle(row.id) && (category is null || row.category == category));

        var count = 0;
        foreach (var quest in list)
        {
            if (quest.status == status && (category is null || quest.Config.category == category))
                count++;
        }

        return count;
    }

    public int QuestLeft() => Count(QuestStatus.Idle);

    /// <summary>The new record goes out with the next save.</summary>
    public QuestData CreateQuestData(ConfigQuest.Data row)
    {
        var quest = new QuestData { id = row.id, Config = row };
        list.Add(quest);
        return quest;
    }
}
