namespace Larkspur.Core.Progression.Quests;

/// <summary>One achievement that the player has reached.</summary>
[SaveData(SaveDataPath.Player, array: true)]
public sealed class AchievementData : SaveData<AchievementData>
{
    public int id;
    public QuestStatus status = QuestStatus.Idle;

    private ConfigAchievement.Data? _config;

    public AchievementData() => Update = new Reactive<AchievementData>(this);

    public override int Id => id;

    /// <summary>Announces the record each time its status is set.</summary>
    public Reactive<AchievementData> Update { get; }

    public ConfigAchievement.Data Config
    {
        get => _config ??= ConfigAchievement.FindOfId(id);
        set => _config = value;
    }

    public QuestStatus Status
    {
        get => status;
        set
        {
            status = value;
            Update.ForceNotify();
        }
    }

    public static QuestStatus GetStatus(AchievementData? record) => record?.status ?? QuestStatus.Idle;

    /// <summary>Marks the reward as taken; false unless it was waiting.</summary>
    public bool EndThis()
    {
        if (status != QuestStatus.Complete)
            return false;
        Status = QuestStatus.End;
        this.Save(true);
        return true;
    }

    public override string ToString() => $"{nameof(AchievementData)},id:{id},status:{status}";
}
