namespace Larkspur.Playtest.Bench;

/// <summary>Moves the clock between noon and the middle of the night, and waits until the fade is over.</summary>
public static class Night
{
    /// <summary>Moves the clock on to 22:00, and waits until the dark has settled and the lamps are on.</summary>
    /// <returns>How many lamps light the map.</returns>
    public static int Fall(Rig rig)
    {
        TimeSystem.Instance.JumpTime(TimeSpan.FromHours(22));
        NightSystem.Instance.UpdateLightByTime();
        rig.Until(() => NightSystem.Instance.AtNight && Lighting.Intensity <= NightSystem.Instance.nightIntensity, "the night");
        rig.Run(1);
        return Lighting.LitCount;
    }

    /// <summary>Moves the clock on to the next noon, and waits until the day is full and the lamps are off.</summary>
    public static void Rise(Rig rig)
    {
        TimeSystem.Instance.JumpTime(TimeSpan.FromHours(12));
        NightSystem.Instance.UpdateLightByTime();
        rig.Until(() => !NightSystem.Instance.AtNight && Lighting.Intensity >= NightSystem.Instance.daytimeIntensity, "the day");
        rig.Run(1);
    }
}
