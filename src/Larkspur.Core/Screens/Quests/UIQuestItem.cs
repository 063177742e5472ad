/*
 * Shows a quest's text, reward and progress, and takes the player to its place when tapped.
 * InitItem has to run before UpdateItem and before a tap, since both read the Data it stores. The
 * jump button and the row's own button share OnClickQuest.
 */
namespace Larkspur.Core.Screens.Quests;

/// <summary>One row of the quest list. A tap anywhere on it leads to where the quest is done.</summary>
public sealed partial class UIQuestItem : Component
{
    public Label title = null!;
    public Toggle completeStatus = null!;

    /// <summary>Shown while the quest runs.</summary>
    public SceneObject info = null!;

    public SceneObject reward = null!;
    public Button jump = null!;
    public Image fill = null!;
    public Label fillNumber = null!;

    public QuestData Data { get; private set; } = null!;

    public void InitItem(QuestData quest)
    {
        Data = quest;
        title.Text = quest.Config.desc;
        if (quest.Config.Reward is { } prize)
            UITool.SetPrice(reward, prize);
        var (value, maximum) = QuestSystem.GetProgress(quest.Config);
        SetQuestProgress(value, maximum);
    }

    public void SetQuestProgress(float value, float maximum)
    {
        // With no positive maximum there is nothing to divide by, so the bar stays empty.
        // Otherwise 3 of 4 fills 0.75, and 6 of 4 is held at 1 while the label still reads 6 / 4.
        fill.Fill = maximum > 0 ? Math.Clamp(value / maximum, 0, 1) : 0;
        fillNumber.Text = $"{value:f0} / {maximum:f0}";
    }

    public void UpdateItem()
    {
        var running = Data.status == QuestStatus.Idle;
        completeStatus.SceneObject.SetActive(!running);
        completeStatus.IsOn = !running;
        info.SetActive(running);
    }

    public void OnClickQuest()
    {
        if (JumpQuest(Data.Config))
            UIQuest.CloseUI();
    }

    protected override void OnWake()
    {
        jump.Clicked += OnClickQuest;
        SceneObject.Require<Button>().Clicked += OnClickQuest;
    }
}
