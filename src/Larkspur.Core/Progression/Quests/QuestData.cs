namespace Larkspur.Core.Progression.Quests;

/// <summary>One saved quest of the current hotel.</summary>
[SaveData(SaveDataPath.Hotel, array: true)]
public sealed class QuestData : SaveData<QuestData>
{
    public int id;
    public QuestStatus status = QuestStatus.Idle;

    /// <summary>Shown in the quest list.</summary>
    public bool visible;

    private ConfigQuest.Data? _config;

    public override int Id => id;

    public ConfigQuest.Data Config
    {
        get => _config ??= ConfigQuest.FindOfId(id);
        init => _config = value;
    }

    /// <summary>The place in the list: running quests first, then completed, then ended ones, each by priority.</summary>
    public int OrderValue => Config.priority + (int)status * 10;

    public void EndThis()
    {
        status = QuestStatus.End;
        this.Save(true);
    }

    public override string ToString() => $"{nameof(QuestData)} id:{id} status:{status}";
}
