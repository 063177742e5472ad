namespace Larkspur.Playtest.Bench;

/// <summary>Moves the clock to the middle of the night, and waits until the dark has settled and the lamps are on.</summary>
public static class Night
{
    /// <returns>How many lamps light the map.</returns>
    public static int Fall(Rig rig)
    {
        TimeSystem.Instance.JumpTime(TimeSpan.FromHours(22));
        NightSystem.Instance.UpdateLightByTime();
        rig.Until(() => NightSystem.Instance.AtNight && Lighting.Intensity <= NightSystem.Instance.nightIntensity, "the night");
        rig.Run(1);
        return Lighting.LitCount;
    }
}
