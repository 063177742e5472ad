namespace Larkspur.Core.Ui.Main;

/// <summary>The face of the main-quest button: what to do next, and how far along it is.</summary>
public sealed class MainQuestCard : Component
{
    public Label desc = null!;
    public Image fill = null!;
    public Label fillNumber = null!;

    /// <summary>Shown while the reward waits.</summary>
    public SceneObject done = null!;

    /// <summary>Real seconds between looks at the quest, whose progress has no change signal.</summary>
    public float refreshSeconds = 0.5f;

    private (ConfigQuest.Data? Quest, float Value) _shown;
    private float _nextRefresh;

    /// <summary>Writes "2 / 3" and fills the bar to match.</summary>
    public static void ShowProgress(Image bar, Label number, float value, float maximum)
    {
        bar.Fill = maximum > 0 ? Math.Clamp(value / maximum, 0, 1) : 0;
        number.Text = $"{UITool.ToFixedString(value, "f0")} / {UITool.ToFixedString(maximum, "f0")}";
    }

    protected override void OnEnabled() => _nextRefresh = 0;

    protected override void OnLateFrame()
    {
        if (Time.Unscaled < _nextRefresh || !Game.HasRunningHotel || HotelData.Quest.StepQuest.Value is not { } quest)
            return;

        _nextRefresh = Time.Unscaled + refreshSeconds;
        var (value, maximum) = QuestSystem.GetProgress(quest);
        done.SetActive(HotelData.Quest.IsCompleted(quest.id));
        if (_shown == (quest, value))
            return;

        _shown = (quest, value);
        desc.Text = quest.desc;
        ShowProgress(fill, fillNumber, MathF.Min(value, maximum), maximum);
    }
}
