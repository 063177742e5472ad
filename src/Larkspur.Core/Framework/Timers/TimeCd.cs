namespace Larkspur.Core.Framework.Timers;

/// <summary>A cooldown in unscaled seconds.</summary>
public struct TimeCd(float time)
{
    /// <summary>Negative for a cooldown that never ends.</summary>
    public float length = time;

    /// <summary>The start plus 1, so that a start at time 0 differs from 0, not started.</summary>
    public float timer;

    public readonly bool HasLength => length > 0;

    public static implicit operator bool(TimeCd cooldown) => cooldown.IsInCd();

    public readonly bool IsInCd() => IsInCd(Time.Unscaled);

    public readonly bool IsInCd(float time) => length < 0 || (timer >= 1 && time - (timer - 1) < length);

    public void StartCd() => StartCd(Time.Unscaled);

    public void StartCd(float time) => timer = time + 1;

    public void StartCdLen(float l) => StartCdLength(Time.Unscaled, l);

    public void StartCdLength(float time, float l)
    {
        length = l;
        StartCd(time);
    }

    public void Reset() => timer = 0;
}
