namespace Larkspur.Core.Framework.Timers;

/// <summary>A period counted in the seconds that its owner feeds it.</summary>
public struct DeltaTimeCd(float timeLength)
{
    public float timer;

    /// <summary>The period; 0 or less is always due.</summary>
    public float cd = timeLength;

    public readonly float Percent => timer / cd;

    /// <summary>True when due. With reset the remainder carries over; without, it stays due until <see cref="Reset"/>.</summary>
    public bool Update(float deltaTime, bool reset = true)
    {
        if (cd <= 0)
            return true;
        timer += deltaTime;
        if (timer < cd)
            return false;
        if (reset)
            timer -= cd;
        return true;
    }

    /// <summary>With trigger the next update is due at once.</summary>
    public void Reset(bool trigger = false) => timer = trigger ? cd : 0;
}
