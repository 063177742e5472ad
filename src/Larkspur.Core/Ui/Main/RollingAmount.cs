using System.Numerics;

namespace Larkspur.Core.Ui.Main;

/// <summary>Writes an amount as the bar shows it. False when the text does not fit.</summary>
internal delegate bool AmountFormat(double value, Span<char> into, out int written);

/// <summary>
/// One amount on the currency bar. It rolls to each new value, and stands still while pieces fly to its icon. An amount at
/// rest and one on its way, which is a float, may be written differently.
/// </summary>
internal sealed class RollingAmount(Label label, SceneObject icon, AmountFormat resting, AmountFormat rolling)
{
    private const float RollSeconds = 1;
    private const int UsualLength = 64, LongestLength = 1024;

    private IDisposable? _roll;
    private double _resting;
    private bool _collecting;

    public void Set(double value)
    {
        StopRolling();
        _resting = value;
        Show(value, resting);
    }

    /// <summary>Every roll starts from the last resting amount, and ends on the exact one, which a float may not hold.</summary>
    public void RollTo(double value)
    {
        if (_collecting)
            return;

        StopRolling();
        if ((float)value == (float)_resting)
        {
            Set(value);
        }
        else
        {
            _roll = UITool.RollNumber((float)_resting, (float)value, RollSeconds)
                .Subscribe(now => Show(now, rolling), _ => Set(value));
        }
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

    /// <summary>A roll's steps often read the same, so a new string is made only when the text changes.</summary>
    private void Show(double value, AmountFormat format)
    {
        // A double's every digit, with separators, fits in the second buffer.
        Span<char> text = stackalloc char[UsualLength];
        if (!format(value, text, out var length))
        {
            text = new char[LongestLength];
            format(value, text, out length);
        }

        if (label.Text.AsSpan().SequenceEqual(text[..length]))
        {
            label.NewRequest();
        }
        else
        {
            label.Text = new string(text[..length]);
        }
    }
}
