/*
 * Enters two hotels in turn, clicks through the same screens after each switch, and records the
 * managed heap. The verdict compares the last reading with the one taken after the warm-up
 * switches, and also needs an error count of zero.
 */
using System.CommandLine;
using Larkspur.Playtest.Soak;

namespace Larkspur.Playtest.Verbs;

/// <summary>Goes to and fro between two fully built hotels, and watches that leaving one lets go of it.</summary>
public sealed class SwitchVerb : IVerb
{
    // By then every cache has seen both hotels.
    private const int WarmSwitches = 4;
    private const double MostGrowthPercent = 10;

    private static readonly int[] Hotels = [1001, 1002];
    private static readonly string[] Screens = ["Team", "Quests", "Hotel", "Travel"];

    private readonly Option<int> _times = new("--times") { DefaultValueFactory = _ => 20 };

    public Command Define() => new("switch", "Switches hotel again and again, and measures the live heap.") { _times };

    public Verdict Run(ParseResult arguments, RunOptions options)
    {
        var times = arguments.GetValue(_times);
        if (times <= WarmSwitches || times % 2 != 0)
            throw new PlaytestFailure($"The heap is compared in one hotel, so --times must be even and above {WarmSwitches}.");

        using var rig = new Rig(options);
        FullHotel.Start(rig, Hotels[0]);
        List<double> heapMb = [];
        for (var done = 1; done <= times; done++)
        {
            // Odd passes enter 1002 and even ones 1001, so the fourth and last readings both come
            // from 1001.
            rig.EnterHotel(Hotels[done % 2]);
            if (done == 1)
                FullHotel.BuildEverything(rig);
            Stay(rig);
            // Forcing a full collection first keeps uncollected garbage from counting as growth.
            heapMb.Add(Math.Round(GC.GetTotalMemory(forceFullCollection: true) / 1e6, 1));
        }

        // Readings of 200.0 after switch four and 215.0 at the end give 7.5 percent, which passes.
        var figures = new
        {
            heapMb,
            heapGrowthPercent = Math.Round(100 * heapMb[^1] / heapMb[WarmSwitches - 1] - 100, 1),
            errors = rig.Errors.Count,
        };
        // The limit is inclusive and tests the rounded figure, so 10.04 passes as 10.0.
        return new Verdict(figures is { heapGrowthPercent: <= MostGrowthPercent, errors: 0 }, figures);
    }

    private static void Stay(Rig rig)
    {
        foreach (var screen in Screens)
        {
            PointerWords.Click(rig, $"UIMain/{screen}");
            rig.ClosePopups();
        }
    }
}
