namespace Larkspur.Core.Framework.Timers;

/// <summary>A gauge that fills at a speed and announces once that it is ready.</summary>
public sealed class Cooldown(bool ready = false)
{
    public float length;
    public float speed = 1;

    /// <summary>Fills by frame seconds times the speed, instead of by the speed at each update.</summary>
    public bool useDelta;

    public bool ready = ready;
    public float timer;

    public Cooldown(Cooldown other) : this(other.ready) =>
        (length, timer, speed, onReady) = (other.length, other.timer, other.speed, other.onReady);

    public event Action? onReady;

    public float percent => length > 0 ? Math.Clamp(timer / length, 0, 1) : 1;

    public float left => length - timer;

    public static implicit operator bool(Cooldown cooldown) => cooldown.ready;

    public bool Update()
    {
        if (ready)
            return true;
        timer = Math.Min(length, timer + (useDelta ? Time.Delta * speed : speed));
        if (timer >= length)
        {
            ready = true;
            onReady?.Invoke();
        }
        return ready;
    }

    /// <summary>An update that is true only when it is the one that makes the gauge ready.</summary>
    public bool JustReady() => !ready && Update();

    public void AddSpeed(float value) => speed += value;

    public void SetTimer(float value) => timer = Math.Max(0, value);

    public void Reset(bool value = false) => (timer, ready) = (value ? length : 0, value);

    /// <summary>The next update makes it ready.</summary>
    public void Fill() => timer = length;
}
