namespace Larkspur.Core.Screens.Quests;

/// <summary>Lists the hotel's side quests and, on a second tab, the player's achievements.</summary>
public sealed class UIQuest : UIController<UIQuest>
{
    private const string Table = "UIQuest";

    public VirtualList questView = null!, achievementView = null!;
    public Label title = null!;

    /// <summary>The line under the quests: whether there is more to do.</summary>
    public Label questAnnounce = null!;

    public LocalizedText questContinue = null!, questComplete = null!;
    public UITogglePage page = new();

    private UIStateHelper _state = null!;
    private List<QuestData> _questList = [];
    private List<ConfigAchievement.Data> _achievements = [];

    public enum Page
    {
        Quest = 0,
        Achievement = 1,
    }

    /// <summary>Rewarded achievements come first, each group by id.</summary>
    public static int AchievementOrder(ConfigAchievement.Data row) =>
        UIAchievementItem.OrderOf(row, PlayerData.Data.GetAchievementStatus(row.id) == QuestStatus.End);

    /// <summary>Opens the quest list on its quests, whichever tab was shown last.</summary>
    public static void OpenQuests()
    {
        if (IsUIOpen)
            Instance?.page.OpenPage(nameof(Page.Quest));
        else
            OpenUI(screen => screen.page.OpenPage(nameof(Page.Quest)));
    }

    public void UpdateQuests()
    {
        QuestSystem.Instance.CatchUpSideQuests();
        var book = HotelData.Quest.list;
        _questList = [.. book.Where(quest => quest.visible).OrderBy(quest => quest.OrderValue)];
        // Main quests are never listed, so an ended one counts as done whether shown or not (else the line could never
        // say that all is done), and the main step counts as left even before it has a record.
        var step = HotelData.Quest.StepQuest.Value;
        var left = book.Count(quest => quest.status != QuestStatus.End)
            + (step is not null && HotelData.Quest.FindOfId(step.id) is null ? 1 : 0);
        UITool.SetLocalizedString(questAnnounce, left < 1 ? questComplete : questContinue);
        questView.Count = _questList.Count;
    }

    public void UpdateAchievements()
    {
        _achievements = [.. ConfigAchievement.FindAll().Where(row => !row.Hide).OrderBy(AchievementOrder)];
        achievementView.Count = _achievements.Count;
    }

    protected override void OnAwake()
    {
        page.Init<Page>(this);
        _state = SceneObject.Require<UIStateHelper>();
        questView.FillRow = OnFillQuestItem;
        achievementView.FillRow = OnFillAchievementItem;
    }

    protected override void OnOpen()
    {
        page.Refresh();
        if (FirstOpen)
            RedDotSystem.Instance.SetNumber(UIMain.QuestTree, UIMain.QuestNode, 0);
    }

    private void OnQuestEnter()
    {
        _state.SetState(nameof(Page.Quest));
        UITool.SetLocalizedString(title, Table, "Title");
        UpdateQuests();
    }

    private void OnAchievementEnter()
    {
        _state.SetState(nameof(Page.Achievement));
        UITool.SetLocalizedString(title, Table, "Achievement/Title");
        UpdateAchievements();
    }

    private void OnFillQuestItem(int index, SceneObject row)
    {
        var item = row.Require<UIQuestItem>();
        item.InitItem(_questList[index]);
        item.UpdateItem();
    }

    private void OnFillAchievementItem(int index, SceneObject row) =>
        row.Require<UIAchievementItem>().UpdateItem(_achievements[index]);
}
