/*
 * Fills one achievement row from its config and keeps the shown state in step with the player's
 * progress. UpdateItem draws the row and takes the status from PlayerData. Later changes arrive as
 * AchievementData through Telecaster, and OnAchievementChange then redraws the state alone. The
 * registration made on waking is dropped on destruction.
 */
namespace Larkspur.Core.Screens.Quests;

/// <summary>One row of the achievement list.</summary>
public sealed class UIAchievementItem : Component
{
    private const string EndState = "End";

    public Label title = null!;
    public Label description = null!;

    /// <summary>Does nothing: rewards are claimed in the dialog that opens by itself.</summary>
    public Button receive = null!;

    public SceneObject reward = null!;

    private UIStateHelper _state = null!;

    public ConfigAchievement.Data? Config { get; private set; }

    public bool IsEnd => _state.IsState(EndState);

    public int OrderValue => Config is null ? 0 : OrderOf(Config, IsEnd);

    public void UpdateItem(ConfigAchievement.Data row)
    {
        Config = row;
        title.Text = row.name;
        description.Text = row.desc;
        reward.SetActive(row.HasReward);
        if (row.Items is [var first, ..])
            UITool.SetPrice(reward, first);
        UpdateState(PlayerData.Data.GetAchievementStatus(row.id));
    }

    public void UpdateState(QuestStatus status) => _state.SetState(status == QuestStatus.End ? EndState : "Continue");

    /// <summary>
    /// An ended row sorts 100000 lower, so ended id 7 becomes -99993 and comes before running id 3.
    /// The two groups stay apart while ids differ by less than 100000.
    /// </summary>
    internal static int OrderOf(ConfigAchievement.Data row, bool ended) => ended ? row.id - 100000 : row.id;

    protected override void OnWake()
    {
        _state = SceneObject.Require<UIStateHelper>();
        Telecaster.Instance.Register<AchievementData>(OnAchievementChange, this, replace: true);
    }

    protected override void OnDestroyed() => Telecaster.instance?.UnRegisterByTarget<AchievementData>(this);

    private void OnAchievementChange(AchievementData record)
    {
        // The message is not addressed to one row, so a record with another id is ignored, as is
        // one that comes before Config is set.
        if (record.id == Config?.id)
            UpdateState(record.status);
    }
}
