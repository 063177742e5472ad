/*
 * Achievement progress lives in records that ForwardAchievement creates or raises and
 * EndAchievement closes with a payout. Both publish the record on OnUpdateAchievement as their
 * last step, and the status queries read the same collection.
 */
namespace Larkspur.Core.Data.Players;

// An achievement has a record only once it has been reached.
public sealed partial class PlayerData
{
    public ReactiveDataCollection<AchievementData> Achievements { get; } = new();

    public Subject<AchievementData> OnUpdateAchievement { get; } = new();

    public void LoadAchievementData() => DataHelper.LoadCollectionData(Achievements);

    public void SaveAchievements(bool force) => DataHelper.SaveCollectionData(Achievements, force);

    public AchievementData? FindAchievement(int achievementId) => Achievements.Find(achievementId);

    /// <summary>
    /// If several records share a type, the first in the collection answers.
    /// </summary>
    public AchievementData? FindAchievement(AchievementType type) =>
        Achievements.FirstOrDefault(record => record.Config.type == type);

    public QuestStatus GetAchievementStatus(int achievementId) => AchievementData.GetStatus(FindAchievement(achievementId));

    public QuestStatus GetAchievementStatus(AchievementType type) => AchievementData.GetStatus(FindAchievement(type));

    public bool IsAchievementNotStart(AchievementType type) => GetAchievementStatus(type) == QuestStatus.Idle;

    public bool IsAchievementComplete(AchievementType type) => GetAchievementStatus(type) == QuestStatus.Complete;

    /// <returns>The record, or null when it had already come that far.</returns>
    public AchievementData? ForwardAchievement(ConfigAchievement.Data row, QuestStatus status)
    {
        var record = FindAchievement(row.id);
        // Without a record this comparison is false, so the code goes on to create one. An equal
        // or higher status ends here, with no save and no notice.
        if (record?.status >= status)
            return null;

        if (record is null)
        {
            record = new AchievementData { id = row.id, Config = row };
            Achievements.Add(record);
        }

        // Observers of Achievements hear of a new record before its status is set here;
        // OnUpdateAchievement follows the save.
        record.Status = status;
        record.Save(true);
        OnUpdateAchievement.OnNext(record);
        return record;
    }

    /// <summary>Pays the reward of a completed achievement, once.</summary>
    public void EndAchievement(AchievementData record)
    {
        // When EndThis refuses, nothing is paid or published.
        if (!record.EndThis())
            return;

        if (record.Config.HasReward)
            DataHelper.AddPlayerItems(record.Config.Items!);
        OnUpdateAchievement.OnNext(record);
    }
}
