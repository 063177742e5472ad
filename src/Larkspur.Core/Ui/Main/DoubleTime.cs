namespace Larkspur.Core.Ui.Main;

/// <summary>The main screen's double-earning badge: the multiplier and, while it runs, the time left.</summary>
public sealed class DoubleTime
{
    public Button button = null!;
    public Label time = null!;
    public Label times = null!;

    private bool _timeActive;

    public static string FormatTimeLeft(PlayerData player) =>
        Tools.ToTimeString(Tools.ToTimeId((int)MathF.Floor(player.leftDoubleTime)));

    public void Init() => times.Text = UITool.Times(PlayerData.Data.DoubleData.times);

    /// <summary>A manager who doubles the earnings for good leaves the button nothing to offer.</summary>
    public void UpdateButtonStatus() => button.SceneObject.SetActive(!Deployer.Instance.HasSkill(SkillType.DoubleEarn));

    public void Update(PlayerData player)
    {
        if (player.leftDoubleTime > 0 != _timeActive)
            ActiveTimeText(!_timeActive);
        if (_timeActive)
            time.Text = FormatTimeLeft(player);
    }

    public void ActiveTimeText(bool active)
    {
        _timeActive = active;
        time.SceneObject.SetActive(active);
    }
}
