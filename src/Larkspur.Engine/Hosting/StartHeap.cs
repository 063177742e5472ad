using System.Runtime;

namespace Larkspur.Engine.Hosting;

/// <summary>
/// Loading makes some 160 MB of objects that live only while it runs. Collected as they come, they cost a start ten pauses
/// or so, a quarter of a second and more on a busy machine, and copy what stays several times over; held until the game
/// is ready, they cost one collection.
/// </summary>
public static class StartHeap
{
    /// <summary>More than a start makes. Past it, collections simply begin again.</summary>
    private const long MostHeld = 256L << 20;

    /// <summary>Holds collections back from now on, as early in the process as can be.</summary>
    public static void Hold()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            return;
        try
        {
            GC.TryStartNoGCRegion(MostHeld);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A runtime whose heap cannot set so much aside collects as it always does.
        }
    }

    /// <summary>
    /// Collects what the start left behind, once, while the loading screen still shows, so that the first collection
    /// of a long heap does not fall into play.
    /// </summary>
    public static void Release()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return;
        GC.EndNoGCRegion();
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }
}
