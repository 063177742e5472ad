using System.Globalization;
using Larkspur.Desktop;
using Larkspur.Playtest.Bench;

namespace Larkspur.Playtest;

/// <summary>
/// Now and then, in a real window, holds a frame painted over the one before from the kept map against the same frame
/// painted afresh once its sprites are baked, and keeps the pictures of a pair that still differs a second later.
/// </summary>
public sealed class KeptWatch(Rig rig, GameWindow window, int every)
{
    private const int PairsKept = 8;
    private int _acts;

    public int Compared { get; private set; }

    /// <summary>Frames with pixels that differ by more than <see cref="KeptFrames.Rounding"/> in a channel, and still do
    /// a second later.</summary>
    public int Wrong { get; private set; }

    /// <summary>The most such pixels in one frame.</summary>
    public int MostWrongPixels { get; private set; }

    /// <summary>The most pixels that differ at all in one frame.</summary>
    public int MostDiffering { get; private set; }

    public int LargestStep { get; private set; }

    /// <param name="act">What was done last, for the report.</param>
    public void After(string act)
    {
        if (++_acts % every != 0 || App.IsPaused)
            return;

        Compared++;
        var first = KeptFrames.Once(rig, window, _ => null, settled: true);
        (MostDiffering, LargestStep) = (Math.Max(MostDiffering, first.Differ), Math.Max(LargestStep, first.Largest));
        if (first.Wrong == 0)
            return;

        // A frame may show what could not be baked in time, which the next frames show baked.
        rig.Run(1);
        var path = Path.Combine(Path.GetTempPath(), $"monkey-{rig.Options.Seed}-kept-{Compared}-{{0}}.png");
        var again = KeptFrames.Once(rig, window, _ => Wrong < PairsKept ? path : null, settled: true);
        var clock = TimeSystem.HasInstance ? $"{TimeSystem.Instance.Now:hh\\:mm}" : "-";
        var open = UIManager.instance?.Collection.Where(screen => screen.IsOpen).Select(screen => screen.name) ?? [];
        Console.WriteLine($"kept frame {Compared}: {first.Wrong} pixels wrong (of {first.Differ} differing, largest step "
                          + $"{first.Largest}) within {first.Within}, a second later {again.Wrong} within {again.Within}; "
                          + $"clock {clock}, light {Lighting.Intensity:0.00}, {Lighting.LitCount} lamps, screens "
                          + $"{string.Join(" ", open)}, after {act}");
        if (again.Wrong == 0)
            return;

        Wrong++;
        MostWrongPixels = Math.Max(MostWrongPixels, again.Wrong);
        if (Wrong <= PairsKept)
            Console.WriteLine($"  see {string.Format(CultureInfo.InvariantCulture, path, "kept/fresh/where/zoom")}");
    }
}
