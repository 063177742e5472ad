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

    /// <summary>Frames drawn before each half of the frames timed by day and at night: 15 s of play.</summary>
    private const int Settling = 900;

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
            // The machine's load wanders, so the day and the night are each timed in two halves, in turns, and each half
            // in blocks in turn with empty frames. The frames first drawn bake the pictures of all that comes into sight,
            // and the first frames at night those of what the crowd does once the clock has jumped ten hours in one
            // frame, which play never does, so each half is timed once the drawing has settled.
            var (day, night, empty, lamps) = (new Blocks(), new Blocks(), new List<FrameTimes>(), 0);
            for (var half = 0; half < 2; half++)
            {
                if (half > 0)
                    Night.Rise(rig);
                FrameTimes.Of(rig, Settling, crowd.TopUp);
                day.Time(rig, window, empty, blocks: 5, crowd.TopUp);
                if (half > 0)
                {
                    figures["frameParts"] = Parts.Time(rig, 300, crowd.TopUp);
                    figures["floorMs"] = Round(PlainSprites.Time(window).PercentileMs(50));
                }

                lamps = Night.Fall(rig);
                FrameTimes.Of(rig, Settling, crowd.TopUp);
                night.Time(rig, window, empty, blocks: 5, crowd.TopUp);
            }

            var (byDay, atNight, emptyFrames) = (day.Frames, night.Frames, FrameTimes.Joined([.. empty]));
            figures["repaintedShare"] = Round(day.RepaintedShare);
            figures["shownShare"] = Round(day.ShownShare);
            figures["wholeRepaints"] = day.WholeRepaints;
            (figures["frameMs"], figures["frameMsP99"]) = (Round(byDay.PercentileMs(50)), Round(byDay.PercentileMs(99)));
            figures["nightShownShare"] = Round(night.ShownShare);
            figures["nightLightRepaints"] = night.LightRepaints;
            figures["nightRepaintedShare"] = Round(night.RepaintedShare);
            figures["nightWholeRepaints"] = night.WholeRepaints;
            figures["nightFrameMs"] = Round(atNight.PercentileMs(50));
            figures["nightFrameMsP99"] = Round(atNight.PercentileMs(99));
            figures["lampsLit"] = lamps;
            figures["nightFrameParts"] = Parts.Time(rig, 300, crowd.TopUp);
            figures["emptyFrameMs"] = Round(emptyFrames.PercentileMs(50));
            figures["emptyFrameMsP99"] = Round(emptyFrames.PercentileMs(99));
            figures["nightToDay"] = Round(atNight.PercentileMs(50) / byDay.PercentileMs(50));
            figures["frameMsHalves"] = new JsonArray([.. day.Medians.Select(median => (JsonNode)Round(median))]);
            figures["nightFrameMsHalves"] = new JsonArray([.. night.Medians.Select(median => (JsonNode)Round(median))]);
            figures["dayToEmpty"] = Round(byDay.PercentileMs(50) / emptyFrames.PercentileMs(50));
            figures["nightToEmpty"] = Round(atNight.PercentileMs(50) / emptyFrames.PercentileMs(50));
            if (Painter.KeepsMap)
            {
                var (differ, share) = KeptFrames.Compare(rig, window, arguments.GetValue(_shots));
                (figures["keptFrameDiffPixels"], figures["keptFrameRepaintedShare"]) = (differ, share);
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
}
