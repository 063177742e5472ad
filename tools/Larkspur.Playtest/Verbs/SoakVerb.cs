/*
 * Runs a full hotel unattended and judges whether it stays healthy. After FullHotel has set it up,
 * the game is advanced in small steps, with the watch looking after each and closing its books at
 * each day's end. The verdict combines the watch's findings, the rig's errors and the growth of
 * the heap.
 */
using System.CommandLine;
using System.Diagnostics;
using Larkspur.Playtest.Soak;

namespace Larkspur.Playtest.Verbs;

/// <summary>Leaves a fully built, fully staffed hotel to itself for some game days, and watches that it keeps running.</summary>
public sealed class SoakVerb : IVerb
{
    /// <summary>
    /// Has to match the text in the game's error lines exactly. Such lines are counted apart, but
    /// are also among the errors that fail the run.
    /// </summary>
    private const string MoveTimeoutLine = "超时,";

    /// <summary>By the end of this day the hotel is full and everything has been loaded once.</summary>
    private const int SettledDay = 3;

    private const double MostHeapGrowthPercent = 10;

    private readonly Option<int> _hotel = new("--hotel") { DefaultValueFactory = _ => 1001 };
    private readonly Option<int> _days = new("--days") { DefaultValueFactory = _ => 2 };

    public Command Define() => new("soak", "Runs a fully built hotel by itself for some game days.") { _hotel, _days };

    public Verdict Run(ParseResult arguments, RunOptions options)
    {
        using var rig = new Rig(options);
        var days = arguments.GetValue(_days);
        FullHotel.Start(rig, arguments.GetValue(_hotel));

        var watch = new HotelWatch();
        var clock = Stopwatch.StartNew();
        double? settledMb = null;
        for (var day = 1; day <= days; day++)
        {
            RunOneDay(rig, watch);
            watch.EndDay(day);
            // Measured just when further days follow, so a run of 3 days or fewer, such as the
            // default 2, has no heap growth to judge.
            if (day == SettledDay && days > SettledDay)
                settledMb = LiveHeapMb();
        }

        var heapMb = LiveHeapMb();

        // The growth is relative to the settled heap: from 200 MB to 215 MB is 7.5 percent.
        // Without a settled figure it is null.
        var figures = new
        {
            groups = watch.Groups,
            checkedOut = watch.CheckedOut,
            stuck = watch.Stuck.Count,
            leaks = watch.Leaks.Count,
            idleRooms = watch.IdleRooms.Count,
            crowded = watch.Crowded.Count,
            moveTimeouts = rig.Errors.Count(line => line.Contains(MoveTimeoutLine)),
            served = watch.Served,
            heapMbAfterDay3 = settledMb,
            heapMb,
            heapGrowthPercent = settledMb is { } before ? Math.Round(100 * heapMb / before - 100, 1) : (double?)null,
            secondsPerDay = Math.Round(clock.Elapsed.TotalSeconds / days, 1),
            errors = rig.Errors.Count,
        };

        // Nobody checks out on the day they came.
        var turnsOver = days < 2 || watch.CheckedOut > 0;
        // A null growth is not above the limit, so short runs pass this test. Exactly 10 percent
        // passes too, and 10.1 does not.
        var heapHolds = figures.heapGrowthPercent is not > MostHeapGrowthPercent;
        return new Verdict(turnsOver && heapHolds
            && figures is { stuck: 0, leaks: 0, idleRooms: 0, crowded: 0, errors: 0 }, figures);
    }

    /// <summary>
    /// Forces a full collection first, so that garbage still waiting to be freed is not taken for
    /// growth.
    /// </summary>
    private static double LiveHeapMb() => Math.Round(GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024), 2);

    private static void RunOneDay(Rig rig, HotelWatch watch)
    {
        // The end is reckoned from the present game time, so a step that overshoots one day does
        // not shorten the next.
        for (var end = TimeSystem.totalTime + Tools.SecondsPerDay; TimeSystem.totalTime < end; watch.Look())
        {
            var before = TimeSystem.totalTime;
            rig.Run(1);
            // With a clock that stands still the loop would not end.
            if (TimeSystem.totalTime == before)
                throw new PlaytestFailure("The game clock has stopped.");
        }
    }
}
