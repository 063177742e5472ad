using System.CommandLine;
using System.Text.Json.Nodes;

namespace Larkspur.Playtest.Verbs;

/// <summary>Lets a <see cref="Monkey"/> loose on a new save, and restarts the game under it every so often.</summary>
public sealed class MonkeyVerb : IVerb
{
    private readonly Option<double> _minutes = new("--minutes") { DefaultValueFactory = _ => 10 };
    private readonly Option<bool> _skipTutorial = new("--skip-tutorial");
    private readonly Option<bool> _verbose = new("--verbose") { Description = "Print every click." };

    public Command Define()
        => new("monkey", "Clicks, drags, switches and restarts at random.") { _minutes, _skipTutorial, _verbose };

    public Verdict Run(ParseResult arguments, RunOptions options)
    {
        var (dice, minutes) = (new Random(options.Seed), arguments.GetValue(_minutes));
        var (skipTutorial, verbose) = (arguments.GetValue(_skipTutorial), arguments.GetValue(_verbose));
        var life = Math.Min(minutes, dice.Next(6, 16));

        Monkey monkey;
        int errors;
        DateTime end;
        using (var rig = new Rig(options))
        {
            if (skipTutorial)
                rig.SkipTutorials();
            rig.StartGame();
            monkey = new Monkey(rig, dice) { Tells = verbose };
            monkey.Play(life * 60);
            if (dice.Next(4) > 0)
                rig.Quit();
            (errors, end) = (rig.Errors.Count, rig.Host.UtcNow);
        }

        JsonNode rest = new JsonObject();
        if (minutes > life)
        {
            var next = options with { Seed = dice.Next(), Now = end.AddMinutes(Math.Pow(3000, dice.NextDouble())) };
            rest = next.RunProcess("monkey", "--minutes", $"{minutes - life}", $"--skip-tutorial={skipTutorial}",
                $"--verbose={verbose}").Figures;
        }

        var figures = new
        {
            clicks = monkey.Clicks + ((int?)rest["clicks"] ?? 0),
            screensSeen = monkey.ScreensSeen.Union(rest["screensSeen"]?.AsArray().GetValues<string>() ?? []).Order(),
            guidesSeen = monkey.GuidesSeen.Union(rest["guidesSeen"]?.AsArray().GetValues<string>() ?? []).Order(),
            hotelsSeen = monkey.HotelsSeen.Union(rest["hotelsSeen"]?.AsArray().GetValues<int>() ?? []).Order(),
            hangs = monkey.Hangs + ((int?)rest["hangs"] ?? 0),
            errors = errors + ((int?)rest["errors"] ?? 0),
            failure = (string?)rest["failure"],
        };
        return new Verdict(figures is { hangs: 0, errors: 0, failure: null }, figures);
    }
}
