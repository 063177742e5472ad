namespace Larkspur.Core.Framework.Timers;

/// <summary>A stretch of frame seconds since its last start. One that was never started is long over.</summary>
public sealed class Interval(float time = 0)
{
    private const float Never = float.MinValue;

    public float length = time;

    /// <summary>The time of the last start.</summary>
    public float timer = Never;

    public event Action<Interval>? OnStart;

    public bool outside => Elapsed > length;

    public bool inside => Elapsed <= length;

    public float percent
    {
        get => Elapsed < 0 ? 0 : Elapsed >= length ? 1 : Elapsed / length;
        set
        {
            if (value is >= 0 and <= 1)
                timer = Time.Now - length * value;
        }
    }

    public float left => length * (1 - percent);

    private float Elapsed => Time.Now - timer;

    public static implicit operator bool(Interval interval) => interval.length <= 0 || interval.outside;

    public void Start() => Start(length);

    public void Start(float time)
    {
        (length, timer) = (time, Time.Now);
        OnStart?.Invoke(this);
    }

    public void Reset() => timer = Never;

    public void Reset(float time) => (length, timer) = (time, Never);

    /// <summary>True at most once per length.</summary>
    public bool Boom()
    {
        if (!outside)
            return false;
        timer = Time.Now;
        return true;
    }
}
