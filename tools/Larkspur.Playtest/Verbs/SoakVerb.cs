using System.CommandLine;
using System.Diagnostics;
using Larkspur.Playtest.Soak;

namespace Larkspur.Playtest.Verbs;

/// <summary>Leaves a fully built, fully staffed hotel to itself for some game days, and watches that it keeps running.</summary>
public sealed class SoakVerb : IVerb
{
    private const string MoveTimeoutLine = "超时,";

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
        long heapAfterFirstDay = 0;
        for (var day = 1; day <= days; day++)
        {
            RunOneDay(rig, watch);
            watch.EndDay(day);
            heapAfterFirstDay = day == 1 ? GC.GetTotalMemory(forceFullCollection: true) : heapAfterFirstDay;
        }

        var figures = new
        {
            groups = watch.Groups,
            checkedOut = watch.CheckedOut,
            stuck = watch.Stuck.Count,
            leaks = watch.Leaks.Count,
            idleRooms = watch.IdleRooms.Count,
            moveTimeouts = rig.Errors.Count(line => line.Contains(MoveTimeoutLine)),
            served = watch.Served,
            heapGrowthPercent = Math.Round(100.0 * GC.GetTotalMemory(forceFullCollection: true) / heapAfterFirstDay - 100, 1),
            secondsPerDay = Math.Round(clock.Elapsed.TotalSeconds / days, 1),
            errors = rig.Errors.Count,
        };

        // Nobody checks out on the day they came.
        var turnsOver = days < 2 || watch.CheckedOut > 0;
        return new Verdict(turnsOver && figures is { stuck: 0, leaks: 0, idleRooms: 0, errors: 0 }, figures);
    }

    private static void RunOneDay(Rig rig, HotelWatch watch)
    {
        for (var end = TimeSystem.totalTime + Tools.SecondsPerDay; TimeSystem.totalTime < end; watch.Look())
        {
            var before = TimeSystem.totalTime;
            rig.Run(1);
            if (TimeSystem.totalTime == before)
                throw new PlaytestFailure("The game clock has stopped.");
        }
    }
}
