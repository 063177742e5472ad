/*
 * Shows one manager's stats, skills and model, and follows changes to that manager while the page
 * is open. The caller sets Operator and then calls Show, which subscribes and activates the
 * object; OnEnabled then fills the page. Hide deactivates it, and OnDisabled ends countdowns and
 * subscriptions and brings the lists back. UpdateInfo is the shared refresh, used on opening and
 * whenever the player's data replaces this manager.
 */
using static Larkspur.Core.Screens.Managers.StaffPrompts;

namespace Larkspur.Core.Screens.Managers;

/// <summary>One manager's page: stats, skills, and the buttons that train and deploy.</summary>
public sealed partial class UIOperatorDetailPage : Component
{
    public Label operatorName = null!;
    public UIController.Animation anim = new();
    public Button trainingButton = null!;
    public Label trainingTime = null!;
    public Label trainingStart = null!;
    public Button deployButton = null!;
    public LocalizedText deployText = null!;
    public LocalizedText returnText = null!;
    public Button closeButton = null!;
    public UITrainingStatsSelector selector = null!;
    public UIOperatorStatsList statsGrid = new();
    public UIModel3DOperator operatorModel = new();

    private UIStatsRadarChart _statsRadarChart = null!;
    private UIStateHelper _state = null!;
    private ReactiveSecond? _deployCountdown;
    private ReactiveSecond? _trainingCountdown;

    public OperatorData Operator { get; set; } = null!;

    public UIOperator Owner { get; private set; } = null!;

    public UIOperatorTrainItemUsage TrainItemUsage { get; private set; } = null!;

    public bool IsShown { get; private set; }

    /// <summary>Subscriptions that end when the page hides.</summary>
    public CompositeDisposable closeDisposable { get; private set; } = [];

    public void Show()
    {
        // Deactivating first makes OnEnabled run even if the page was already open. It must also
        // precede the new closeDisposable, because OnDisabled disposes whichever one is current.
        SceneObject.SetActive(false);
        closeDisposable = [];
        PlayerData.Data.Operators.Replaced.Subscribe(change => OnOperatorUpdate(change.NewValue)).AddTo(closeDisposable);
        // Subscribed before activation, while IsShown is still false, so the current quality is
        // not mistaken for a rise.
        Operator.Quality.Subscribe(OnOperatorQualityChange).AddTo(closeDisposable);
        SceneObject.SetActive(true);
        TrainItemUsage.Show();
    }

    public void Hide()
    {
        selector.Close();
        SceneObject.SetActive(false);
        // Lets the list row of this manager redraw with whatever changed on the page.
        Owner.OnOperatorDetailClose(Operator);
    }

    /// <summary>A page that the school opened goes back to the school.</summary>
    public void OnClickClose()
    {
        var back = Owner.ClosesWithPage;
        Hide();
        if (back)
            Owner.Close();
    }

    /// <summary>The page as the school shows it, with nothing to do but train; closing it goes back to the school.</summary>
    public void AsTrainStudentSelector()
    {
        // Call this after Show, since OnEnabled sets the state to "Standard" and would undo it.
        _state.SetState("TrainStudentSelector");
        Owner.ClosesWithPage = true;
    }

    public void OnUpdate()
    {
        if (IsShown)
            operatorModel.UpdateModel();
    }

    public void UpdateInfo()
    {
        UpdateTrainingButton();
        UpdateDeployButton();
        // Tied to closeDisposable, so hiding the page during the popup also stops the wait for the
        // chart.
        StartRoutine(ShowChartAfterPopup()).AddTo(closeDisposable);
        SpawnStatsList();
        ShowSkillInfos();
    }

    public void SpawnStatsList()
    {
        statsGrid.Clear();
        foreach (var stat in OperatorData.AllStats)
            statsGrid.SpawnItem().UpdateStats(stat, Operator);
    }

    public void ShowSkillInfos()
    {
        // Skill slots count from 1, matching both GetSkill and the scene objects named "Skill1"
        // and onwards.
        for (var index = 1; index <= OperatorData.SkillSlots; index++)
            SetSkillDetail(index);
    }

    public void SetSkillDetail(int index)
    {
        var line = SceneObject.Find($"Panel/Panel/Skills/Skill{index}")!;
        var skill = Operator.Config.GetSkill(index);
        line.SetActive(skill is not null);
        if (skill is null)
            return;

        var value = Operator.GetSkillValue(index);
        // The value is a share of the maximum offline hours, cut to whole hours: 0.25 of a maximum
        // of 10 gives 2.5 and shows as "2H". Other skills show the value as a percentage.
        var figure = skill.type == SkillType.AddOfflineTime
            ? Highlight((int)(value * ConfigVariable.MaxOfflineHours())) + "H"
            : Highlight(UITool.ToPercentString(value, true));
        line.Require<Label>().Text = string.Format(skill.desc, figure);
    }

    public void ShowStatsChart(OperatorData manager)
    {
        _statsRadarChart.Data = manager;
        _statsRadarChart.UpdateStatsVisual();
    }

    protected override void OnWake()
    {
        anim.Init(SceneObject);
        Owner = SceneObject.FindInParents<UIOperator>()!;
        TrainItemUsage = SceneObject.FindInChildren<UIOperatorTrainItemUsage>(true)!;
        _statsRadarChart = SceneObject.FindInChildren<UIStatsRadarChart>(true)!;
        _state = SceneObject.Require<UIStateHelper>();
        statsGrid.Init(OperatorData.AllStats.Count);
        trainingButton.Clicked += OnClickTraining;
        deployButton.Clicked += OnClickDeploy;
        closeButton.Clicked += OnClickClose;
    }

    protected override void OnEnabled()
    {
        operatorName.Text = Operator.Config.name;
        anim.Popup(() => { });
        // Comes after Popup because the chart routine started here waits for that animation's
        // tweenCompleted.
        UpdateInfo();
        _state.SetState("Standard");
        operatorModel.Instantiate(Operator.Config.path);
        IsShown = true;
        // The owner looks at whether the page object is active, so the lists give way here and
        // return through the same call in OnDisabled.
        Owner.ShowListsUnlessPage();
    }

    protected override void OnDisabled()
    {
        EndCountdown(ref _deployCountdown);
        EndCountdown(ref _trainingCountdown);
        // Ends the manager subscriptions and a chart routine that is still waiting.
        closeDisposable.Dispose();
        operatorModel.Show(false);
        Owner.OnBackTo();
        IsShown = false;
        Owner.ShowListsUnlessPage();
    }

    protected override void OnDestroyed()
    {
        anim.OnDestroy();
        operatorModel.UnSpawn();
    }

    // Until then the chart still shows whoever was here before.
    private IEnumerator<Wait> ShowChartAfterPopup()
    {
        var chart = _statsRadarChart.SceneObject;
        // On a refresh for the same manager the chart stays visible; for another one it is hidden
        // until the popup has finished.
        chart.SetActive(_statsRadarChart.Data == Operator);
        while (!anim.tweenCompleted)
            yield return Wait.NextFrame;

        chart.SetActive(true);
        ShowStatsChart(Operator);
    }

    private void OnOperatorUpdate(OperatorData manager)
    {
        // Replacements of other managers arrive here too and are ignored.
        if (manager == Operator)
            UpdateInfo();
    }

    // The value that a new subscription delivers finds the page not yet shown, so only a real rise is announced.
    private void OnOperatorQualityChange(int quality)
    {
        // Remembered so that OnTrainingSuccess can hold back its ordinary result toast in favour
        // of this one.
        _qualityRose = IsShown;
        if (IsShown)
            Toast("QualityUp");
    }
}
