/*
 * Plays at random for a given number of minutes, spread over a chain of processes. Each process
 * plays one life, closes its rig, and passes the remaining minutes to a child running the same
 * verb. The child's figures already include those of its own children, so adding them to this
 * life's gives the total for the rest of the chain.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Larkspur.Playtest.Verbs;

/// <summary>Lets a <see cref="Monkey"/> loose on a new save, and restarts the game under it every so often.</summary>
public sealed class MonkeyVerb : IVerb
{
    private readonly Option<double> _minutes = new("--minutes") { DefaultValueFactory = _ => 10 };
    private readonly Option<bool> _skipTutorial = new("--skip-tutorial");
    private readonly Option<bool> _verbose = new("--verbose") { Description = "Print every click." };
    private readonly Option<bool> _window = new("--window") { Description = "Draw every frame in a real window." };

    private readonly Option<string?> _clock = new("--clock")
    {
        Description = "Move the game's clock on to this time of day (HH:MM) once the hotel first runs.",
    };

    private readonly Option<int> _compareEvery = new("--compare-every")
    {
        Description = "With --window: after every so many acts, hold the window's kept frame against one painted afresh; "
                      + "0 never.",
        DefaultValueFactory = _ => 4,
    };

    public Command Define() => new("monkey", "Clicks, drags, switches and restarts at random.")
    {
        _minutes, _skipTutorial, _verbose, _window, _clock, _compareEvery,
    };

    public Verdict Run(ParseResult arguments, RunOptions options)
    {
        var (dice, minutes) = (new Random(options.Seed), arguments.GetValue(_minutes));
        var (skipTutorial, verbose) = (arguments.GetValue(_skipTutorial), arguments.GetValue(_verbose));
        var (window, every) = (arguments.GetValue(_window), arguments.GetValue(_compareEvery));
        var clock = arguments.GetValue(_clock) is { } time
            ? TimeSpan.ParseExact(time, @"hh\:mm", CultureInfo.InvariantCulture)
            : (TimeSpan?)null;
        // The upper bound is exclusive, so a life lasts 6 to 15 minutes. Of 10 minutes with a 7
        // drawn, this process plays 7 and hands on 3.
        var life = Math.Min(minutes, dice.Next(6, 16));

        Monkey monkey;
        int errors, compared, wrongFrames;
        DateTime end;
        // The rig must be disposed of before the child starts, since both use the same data
        // directory.
        using (var rig = new Rig(options, window))
        {
            if (skipTutorial)
                rig.SkipTutorials();
            rig.StartGame();
            // The child is not given this option, so the clock is moved in the first life and not
            // again after a restart.
            if (clock is { } moved)
                RoomWords.JumpClock(rig, moved);
            // Comparison needs both a window and an interval above 0; otherwise the watch is null
            // and its figures are 0.
            var watch = rig.Window is { } shown && every > 0 ? new KeptWatch(rig, shown, every) : null;
            monkey = new Monkey(rig, dice) { Tells = verbose, Watch = watch };
            monkey.Play(life * 60);
            // Three lives in four quit the game; the others end with just the disposal of the rig.
            if (dice.Next(4) > 0)
                rig.Quit();
            (errors, end) = (rig.Errors.Count, rig.Host.UtcNow);
            if (watch is not null)
            {
                Console.WriteLine($"kept frames: {watch.Compared} compared, {watch.Wrong} wrong, at most "
                                  + $"{watch.MostWrongPixels} pixels wrong and {watch.MostDiffering} differing, largest "
                                  + $"step {watch.LargestStep}");
            }

            (compared, wrongFrames) = (watch?.Compared ?? 0, watch?.Wrong ?? 0);
        }

        // Left empty when this is the last life, so that the lookups below give null and fall back
        // to 0 or an empty list.
        JsonNode rest = new JsonObject();
        if (minutes > life)
        {
            // The time away is 3000 to a random power from 0 up to 1: at least 1 minute, about 55
            // at the midpoint, and just under 50 hours at most. Short absences are thus as well
            // covered as long ones.
            var next = options with { Seed = dice.Next(), Now = end.AddMinutes(Math.Pow(3000, dice.NextDouble())) };
            rest = next.RunProcess("monkey", "--minutes", $"{minutes - life}", $"--skip-tutorial={skipTutorial}",
                $"--verbose={verbose}", $"--window={window}", "--compare-every", $"{every}").Figures;
        }

        // Counts are added, while the lists are merged so that a screen seen in several lives
        // appears once.
        var figures = new
        {
            clicks = monkey.Clicks + ((int?)rest["clicks"] ?? 0),
            screensSeen = monkey.ScreensSeen.Union(rest["screensSeen"]?.AsArray().GetValues<string>() ?? []).Order(),
            guidesSeen = monkey.GuidesSeen.Union(rest["guidesSeen"]?.AsArray().GetValues<string>() ?? []).Order(),
            hotelsSeen = monkey.HotelsSeen.Union(rest["hotelsSeen"]?.AsArray().GetValues<int>() ?? []).Order(),
            hangs = monkey.Hangs + ((int?)rest["hangs"] ?? 0),
            errors = errors + ((int?)rest["errors"] ?? 0),
            keptFramesCompared = compared + ((int?)rest["keptFramesCompared"] ?? 0),
            keptFramesWrong = wrongFrames + ((int?)rest["keptFramesWrong"] ?? 0),
            failure = (string?)rest["failure"],
        };
        // A child's failure is carried up in the figures, so it fails every process above it in
        // the chain.
        return new Verdict(figures is { hangs: 0, errors: 0, keptFramesWrong: 0, failure: null }, figures);
    }
}
