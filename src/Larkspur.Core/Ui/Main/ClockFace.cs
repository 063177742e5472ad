namespace Larkspur.Core.Ui.Main;

/// <summary>The time of day on the main screen, beside a sun or a moon.</summary>
public sealed class ClockFace : Component
{
    public Label time = null!;
    public SceneObject sun = null!;
    public SceneObject moon = null!;
    public int sunriseHour = 7;
    public int sunsetHour = 18;

    /// <summary>Made on first use and kept: the text changes twice a second.</summary>
    private static readonly string?[] Readings = new string?[24 * 60];

    private int _shownMinute = -1;

    protected override void OnEnabled() => OnFrame();

    protected override void OnFrame()
    {
        var minute = TimeSystem.seconds / 60;
        if (minute == _shownMinute)
            return;

        _shownMinute = minute;
        var hour = minute / 60;
        time.Text = Readings[minute] ??= $"{hour:00}:{minute % 60:00}";
        var day = hour >= sunriseHour && hour < sunsetHour;
        sun.SetActive(day);
        moon.SetActive(!day);
    }
}
