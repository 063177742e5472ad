using System.Numerics;

namespace Larkspur.Core.Ui.Main;

/// <summary>One amount on the currency bar. It rolls to each new value, and stands still while pieces fly to its icon.</summary>
internal sealed class RollingAmount(Label label, SceneObject icon, Func<double, string> format)
{
    private const float RollSeconds = 1;

    private IDisposable? _roll;
    private double _resting;
    private bool _collecting;

    public void Set(double value)
    {
        StopRolling();
        _resting = value;
        label.Text = format(value);
    }

    /// <summary>Every roll starts from the last resting amount, and ends on the exact one, which a float may not hold.</summary>
    public void RollTo(double value)
    {
        if (_collecting)
            return;

        StopRolling();
        if ((float)value == (float)_resting)
            Set(value);
        else
            _roll = UITool.RollNumber((float)_resting, (float)value, RollSeconds)
                .Subscribe(now => label.Text = format(now), _ => Set(value));
    }

    public void StopRolling()
    {
        _roll?.Dispose();
        _roll = null;
    }

    public void StartCollect()
    {
        _collecting = true;
        StopRolling();
        Tween.Kill(icon);
        icon.LocalScale = Vector2.One;
    }

    public void EndCollect()
    {
        _collecting = false;
        Tween.Punch(icon, new Vector2(1.2f), 0.2f, 1, 0).OnComplete(() => icon.LocalScale = Vector2.One);
    }
}
