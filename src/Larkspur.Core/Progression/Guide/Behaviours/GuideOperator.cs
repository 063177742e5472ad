namespace Larkspur.Core.Progression.Guide.Behaviours;

/// <summary>Gives the player their first manager, and shows how to train and deploy one.</summary>
public sealed class GuideOperator : GuideBehaviour
{
    private const int StatsLine = 21005;
    private const int AfterStatsLine = 21006;

    private static UIOperatorDetailPage DetailPage => UIOperator.Instance!.detailPage;

    /// <summary>A lesson runs on real time, and may be over before a slow reader comes to finish it.</summary>
    public bool IsOperatorTraining => DetailPage.Operator.FindTrainSlot() is not null;

    public void FindTutorialOperatorUISlot()
    {
        UIOperator screen = UIOperator.Instance!;
        ConfigOperator.Data manager = screen.FindOperatorOfType(OperatorUnlockType.Tutorial)!;
        screen.FocusOnOperator(manager);
        UIOperatorSlot slot = screen.FindOperatorSlot(manager)
            ?? throw new InvalidOperationException("FindTutorialOperatorUISlotNotFound");
        BehaviorTree.SetVariable(FingerPos, CentreOf(slot));
    }

    public Vector2 FindOperatorTrainingButtonPos() => CentreOf(DetailPage.trainingButton);

    public Vector2 FindOperatorTrainingStatsButtonPos() => CentreOf(DetailPage.selector.list.FindInChildren<Button>());

    public Vector2 FindMessageConfirmButtonPos() => CentreOf(UIMessage.Instance?.okButton);

    public Vector2 FindOperatorDeployButtonPos() => CentreOf(DetailPage.deployButton);

    public Vector2 FindRoomManageDeployButtonPos() => UIHotelManage.Instance!.FocusOnBuildHallRoomDeployButton();

    /// <summary>Enough to finish one training at once, which the guide then has the player do.</summary>
    public void AddOperatorTrainingGems() =>
        PlayerData.Data.AddGems(ConfigVariable.FindOfId(ConfigVariable.SkipTrainingTimeGems).AsInt(1), save: true);

    protected internal override void OnBegin()
    {
        base.OnBegin();
        AddOperatorTrainingGems();
        HotelManager.Instance.AddTutorialOperator();
        RevealFeature();
    }

    protected internal override void OnEnterDialogue()
    {
        if (Guider.ConfigData.id == StatsLine)
            Highlight(DetailPage.statsGrid.layout.Widget());
        else if (Guider.ConfigData.id == AfterStatsLine)
            UINovice.Instance?.HideHighlightArea();
    }
}
