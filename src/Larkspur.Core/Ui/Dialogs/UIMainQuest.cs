namespace Larkspur.Core.Ui.Dialogs;

/// <summary>The current step of the main quest: go and do it, or claim its reward. A finished step cannot be dismissed.</summary>
public sealed class UIMainQuest : UIController<UIMainQuest>
{
    public Label desc = null!;
    public SceneObject reward = null!;
    public Button video = null!;

    /// <summary>Its parent holds both ways of claiming.</summary>
    public Button receive = null!;

    public Button jump = null!;
    public Image fill = null!;
    public Label fillNumber = null!;

    public ConfigQuest.Data? Current { get; private set; }

    private bool IsCompleted => Current is not null && HotelData.Quest.IsCompleted(Current.id);

    public void OnClickClose()
    {
        if (!IsCompleted)
            Close();
    }

    public void OnClickReceive() => OnReceiveReward(0);

    public void OnClickVideo() => UITool.ShowAd(AdName.QuestDouble, OnWatchVideoSuccess);

    public void OnJumpQuest()
    {
        if (Current is not null && UIQuestItem.JumpQuest(Current))
            Close();
    }

    /// <summary>A multiplier of 0 pays the plain reward.</summary>
    public void OnReceiveReward(float multiplier)
    {
        DataHelper.EndQuest(Current!.id, multiplier);
        GuideSystem.StartTutorialQuest(Current.id);
        UIMain.PlayCoinBlowFx();
        Close();
    }

    protected override void OnAwake()
    {
        video.Clicked += OnClickVideo;
        receive.Clicked += OnClickReceive;
        jump.Clicked += OnJumpQuest;
        UITool.SetLocalizedString(video.SceneObject.FindInChildren<Label>(true)!, "UIString", "Video/Double",
            text => string.Format(text, ConfigVariable.GetQuestVideoX()));
    }

    protected override void OnOpen()
    {
        Current = HotelData.Quest.StepQuest.Value;
        if (Current is null)
            throw new InvalidOperationException("NoCurrentQuest");

        desc.Text = Current.desc;
        UITool.SetPrice(reward, Current.Reward!);
        ShowProgress();

        // The hotel runs on behind the popup. If the step is finished meanwhile, the way to claim it must appear.
        Telecaster.Instance.Register<QuestData>(Msg.QuestCompleted, _ => ShowProgress(), this, true);
    }

    protected override void OnClose(bool destroy) => RewardPacing.DialogClosed();

    private void ShowProgress()
    {
        if (!IsOpen)
            return;

        receive.SetParentActive(IsCompleted);
        jump.SceneObject.SetActive(!IsCompleted);
        var (value, maximum) = QuestSystem.GetProgress(Current!);
        MainQuestCard.ShowProgress(fill, fillNumber, value, maximum);
    }

    private void OnWatchVideoSuccess() => OnReceiveReward(ConfigVariable.GetQuestVideoX());
}
