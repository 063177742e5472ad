/*
 * Shows one claimable reward and settles it when the player claims. AsQuest or AsAchievement takes
 * the dialog and fills it through Show. The receive button claims with 0 and a watched video with
 * RewardX, and both paths meet in OnClickReceive, which ends the record and closes the dialog.
 * OnClose clears both records, so that the next reward can take it.
 */
namespace Larkspur.Core.Screens.Quests;

/// <summary>The dialog in which the reward of one quest or achievement is claimed. A video multiplies a quest's.</summary>
public sealed class UIQuestReward : UIController<UIQuestReward>
{
    public Label desc = null!;
    public SceneObject reward = null!;
    public Button receiveButton = null!, video = null!;

    private UIStateHelper _state = null!;

    public static int RewardX => ConfigVariable.GetQuestVideoX();

    public QuestData? QuestData { get; private set; }

    public AchievementData? AchievementData { get; private set; }

    // Quests and achievements are asked in the same frame. The second waits until this dialog has closed.
    private bool IsTaken => QuestData is not null || AchievementData is not null;

    public void AsQuest(QuestData quest)
    {
        // The quest already held may be set again, which redraws it; a different one is turned
        // away, also while an achievement holds the dialog.
        if (IsTaken && QuestData != quest)
            return;
        QuestData = quest;
        Show("Quest", quest.Config.desc, quest.Config.Reward);
        EnableVideo();
    }

    public void AsAchievement(AchievementData achievement)
    {
        if (IsTaken && AchievementData != achievement)
            return;
        AchievementData = achievement;
        Show("Achievement", achievement.Config.desc, achievement.Config.Items?.FirstOrDefault());
    }

    /// <summary>
    /// The button follows the ad that the adapter reports: shown for an ad, hidden for null.
    /// </summary>
    public void EnableVideo() =>
        closeDisposable.Add(AdAdapter.Instance.Subscribe(ad => video.SceneObject.SetActive(ad is not null)));

    public void OnClickVideoX() => UITool.ShowAd("Video_QD2", OnWatchVideoSuccess);

    public void OnWatchVideoSuccess() => OnClickReceive(RewardX);

    /// <param name="x">The multiplier, or 0 for the plain reward.</param>
    public void OnClickReceive(float x)
    {
        // Only a quest with status Complete is ended, and the coin effect plays only if EndQuest
        // returns true.
        if (QuestData is { status: QuestStatus.Complete } && DataHelper.EndQuest(QuestData.id, x))
            UIMain.PlayCoinBlowFx();
        if (AchievementData is { status: QuestStatus.Complete })
        {
            PlayerData.Data.EndAchievement(AchievementData);
            // Sent after EndAchievement, because the achievement rows that listen draw themselves
            // from the record's status.
            Telecaster.Instance.SendT(AchievementData);
        }
        Close();
    }

    public override void Close() => CloseUI(destroy: false);

    protected override void OnAwake()
    {
        _state = SceneObject.Require<UIStateHelper>();
        receiveButton.Clicked += () => OnClickReceive(0);
        video.Clicked += OnClickVideoX;
        var caption = video.SceneObject.FindInChildren<Label>(includeInactive: true)!;
        UITool.SetLocalizedString(caption, "UIString", "Video/Double", text => string.Format(text, RewardX));
    }

    /// <summary>
    /// The button starts hidden because AsQuest alone subscribes to ads; an achievement has no
    /// multiplied claim.
    /// </summary>
    protected override void OnOpen() => video.SceneObject.SetActive(false);

    protected override void OnClose(bool destroy)
    {
        (QuestData, AchievementData) = (null, null);
        RewardPacing.DialogClosed();
    }

    private void Show(string state, string text, PlayerItem? prize)
    {
        desc.Text = text;
        // The parent is switched, so whatever surrounds the reward disappears with it when there
        // is no prize.
        reward.Parent!.SetActive(prize is not null);
        if (prize is not null)
            UITool.SetPrice(reward, prize);
        _state.SetState(state);
    }
}
