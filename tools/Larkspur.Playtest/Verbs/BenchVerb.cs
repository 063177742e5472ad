using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Larkspur.Desktop;
using Larkspur.Playtest.Bench;
using Larkspur.Playtest.Soak;
using Larkspur.Services;

namespace Larkspur.Playtest.Verbs;

/// <summary>Times the busiest hotel. The figures are for people to read: it fails only on an error line.</summary>
public sealed class BenchVerb : IVerb
{
    private const int Guests = 100;

    private readonly Option<int> _hotel = new("--hotel") { DefaultValueFactory = _ => 1002 };
    private readonly Option<bool> _window = new("--window") { Description = "Also time the drawing, in a real window." };

    private readonly Option<string?> _shots = new("--shots")
    {
        Description = "With --window: where to write a frame drawn from the kept map and the same painted afresh.",
    };

    private readonly Option<bool> _repaintAll = new("--repaint-all")
    {
        Description = "Paint the whole map in every frame, keeping nothing from the one before: the drawing as it was.",
    };

    public Command Define() =>
        new("bench", "Times a fully built hotel with a crowd in it.") { _hotel, _window, _shots, _repaintAll };

    public Verdict Run(ParseResult arguments, RunOptions options)
    {
        // The start is timed as a player waits for it: from the process's own start, with the game doing what it does
        // when it is played, in the order that the executable does it, and nothing done for it beforehand.
        using var process = Process.GetCurrentProcess();
        Startup.Prepare();
        using var rig = new Rig(options, arguments.GetValue(_window));
        WarmUp.Begin();
        Game.LastHotelId = arguments.GetValue(_hotel);
        rig.SkipTutorials();
        rig.StartGame();
        rig.UntilRunning();
        var figures = new JsonObject { ["startSeconds"] = Round((DateTime.Now - process.StartTime).TotalSeconds) };

        rig.Draws = false;
        FullHotel.BuildEverything(rig);
        rig.ClosePopups();
        var crowd = new Crowd(rig);
        crowd.GrowTo(Guests);
        var updates = FrameTimes.Of(rig, frames: 3600, between: crowd.TopUp);
        figures["guests"] = crowd.Count;
        figures["updateMsMean"] = Round(updates.MeanMs);
        figures["updateMsP99"] = Round(updates.PercentileMs(99));
        figures["allocBytesPerFrame"] = updates.BytesPerFrame;

        if (rig.Window is { } window)
        {
            rig.Draws = true;
            window.WaitsForDisplay = false;
            Painter.KeepsMap = !arguments.GetValue(_repaintAll);
            rig.Run(3);
            // The machine's load wanders, so frames of the game and empty frames are timed in turns, in blocks.
            var (repainted, whole, shown) = (0.0, Painter.WholeRepaints, 0.0);
            var (day, empty) = InTurns(rig, window, Counted);
            figures["repaintedShare"] = Round(repainted / day.SortedMs.Length);
            figures["shownShare"] = Round(shown / day.SortedMs.Length);
            figures["wholeRepaints"] = Painter.WholeRepaints - whole;
            (figures["frameMs"], figures["frameMsP99"]) = (Round(day.PercentileMs(50)), Round(day.PercentileMs(99)));
            figures["frameParts"] = Parts.Time(rig, 300, crowd.TopUp);
            figures["floorMs"] = Round(PlainSprites.Time(window).PercentileMs(50));

            var lamps = Night.Fall(rig);
            (repainted, whole, var lit, shown) = (0.0, Painter.WholeRepaints, Painter.LightRepaints, 0.0);
            var (night, emptyAtNight) = InTurns(rig, window, Counted);
            figures["nightShownShare"] = Round(shown / night.SortedMs.Length);
            figures["nightLightRepaints"] = Painter.LightRepaints - lit;
            figures["nightRepaintedShare"] = Round(repainted / night.SortedMs.Length);
            figures["nightWholeRepaints"] = Painter.WholeRepaints - whole;
            figures["nightFrameMs"] = Round(night.PercentileMs(50));
            figures["nightFrameMsP99"] = Round(night.PercentileMs(99));
            figures["lampsLit"] = lamps;
            figures["nightFrameParts"] = Parts.Time(rig, 300, crowd.TopUp);
            empty = FrameTimes.Joined(empty, emptyAtNight);
            figures["emptyFrameMs"] = Round(empty.PercentileMs(50));
            figures["emptyFrameMsP99"] = Round(empty.PercentileMs(99));
            figures["nightToDay"] = Round(night.PercentileMs(50) / day.PercentileMs(50));
            figures["dayToEmpty"] = Round(day.PercentileMs(50) / empty.PercentileMs(50));
            figures["nightToEmpty"] = Round(night.PercentileMs(50) / empty.PercentileMs(50));
            if (Painter.KeepsMap)
            {
                var (differ, share) = KeptFrames.Compare(rig, window, arguments.GetValue(_shots));
                (figures["keptFrameDiffPixels"], figures["keptFrameRepaintedShare"]) = (differ, share);
            }

            void Counted()
            {
                crowd.TopUp();
                repainted += Painter.KeepsMap ? Painter.RepaintedPixels / (double)(View.Size.X * View.Size.Y) : 1;
                var view = View.Size.X * View.Size.Y;
                shown += Painter.ChangedAll ? 1 : Painter.Changed.Sum(part => (double)part.Width * part.Height) / view;
            }
        }

        figures["longestFrameMs"] = new JsonObject(Hitches.Measure(rig)
            .Select(hitch => KeyValuePair.Create(hitch.Cause, (JsonNode?)Round(hitch.Ms))));
        process.Refresh();
        figures["rssMb"] = process.WorkingSet64 >> 20;

        rig.Draws = false;
        crowd.GrowTo(4 * Guests);
        var crowded = FrameTimes.Of(rig, frames: 1200, between: crowd.TopUp);
        figures["scaling"] = Round(crowded.MeanMs / updates.MeanMs);
        figures["scalingMedian"] = Round(crowded.PercentileMs(50) / updates.PercentileMs(50));

        // The sorting alone wants a world with nothing else in it, so it comes after the game has gone.
        rig.Quit();
        Runtime.Start(rig.Host);
        var sorting = Sorters.Time(rig);
        figures["sort600x130MsMean"] = Round(sorting.MeanMs);
        figures["sort600x130MsP50"] = Round(sorting.PercentileMs(50));
        figures["sort600x130MsP99"] = Round(sorting.PercentileMs(99));
        figures["sort600x130AllocBytes"] = sorting.BytesPerFrame;
        figures["errors"] = rig.Errors.Count;
        return new Verdict(rig.Errors.Count == 0, figures);
    }

    private static double Round(double value) => Math.Round(value, 2);

    private static (FrameTimes Game, FrameTimes Empty) InTurns(Rig rig, GameWindow window, Action between)
    {
        var (game, empty) = (new List<FrameTimes>(), new List<FrameTimes>());
        for (var block = 0; block < 10; block++)
        {
            game.Add(FrameTimes.Of(rig, frames: 60, between));
            empty.Add(EmptyFrames.Time(window, frames: 30));
        }

        return (FrameTimes.Joined([.. game]), FrameTimes.Joined([.. empty]));
    }
}
