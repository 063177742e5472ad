using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Larkspur.Playtest.Bench;
using Larkspur.Playtest.Soak;

namespace Larkspur.Playtest.Verbs;

/// <summary>Times the busiest hotel. The figures are for people to read: it fails only on an error line.</summary>
public sealed class BenchVerb : IVerb
{
    private const int Guests = 100;

    private readonly Option<int> _hotel = new("--hotel") { DefaultValueFactory = _ => 1002 };
    private readonly Option<bool> _window = new("--window") { Description = "Also time the drawing, in a real window." };

    public Command Define() => new("bench", "Times a fully built hotel with a crowd in it.") { _hotel, _window };

    public Verdict Run(ParseResult arguments, RunOptions options)
    {
        using var rig = new Rig(options, arguments.GetValue(_window));
        using var process = Process.GetCurrentProcess();
        WarmUp.Begin();
        var sortingBegan = DateTime.Now;
        var sorting = Sorters.Time(rig);
        var sortingTook = DateTime.Now - sortingBegan;
        Game.LastHotelId = arguments.GetValue(_hotel);
        rig.SkipTutorials();
        rig.StartGame();
        rig.UntilRunning();
        var figures = new JsonObject
        {
            ["startSeconds"] = Round((DateTime.Now - process.StartTime - sortingTook).TotalSeconds),
            ["sort600x130MsMean"] = Round(sorting.MeanMs),
            ["sort600x130MsP50"] = Round(sorting.PercentileMs(50)),
            ["sort600x130MsP99"] = Round(sorting.PercentileMs(99)),
            ["sort600x130AllocBytes"] = sorting.BytesPerFrame,
        };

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
            rig.Run(3);
            figures["frameMs"] = Round(FrameTimes.Of(rig, frames: 600, between: crowd.TopUp).PercentileMs(50));
            figures["floorMs"] = Round(PlainSprites.Time(window).PercentileMs(50));
        }

        figures["longestFrameMs"] = new JsonObject(Hitches.Measure(rig)
            .Select(hitch => KeyValuePair.Create(hitch.Cause, (JsonNode?)Round(hitch.Ms))));
        process.Refresh();
        figures["rssMb"] = process.WorkingSet64 >> 20;

        rig.Draws = false;
        crowd.GrowTo(4 * Guests);
        figures["scaling"] = Round(FrameTimes.Of(rig, frames: 1200, between: crowd.TopUp).MeanMs / updates.MeanMs);
        figures["errors"] = rig.Errors.Count;
        return new Verdict(rig.Errors.Count == 0, figures);
    }

    private static double Round(double value) => Math.Round(value, 2);
}
