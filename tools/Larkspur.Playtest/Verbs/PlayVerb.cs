/*
 * Plays a script step by step, with a process for each stretch between restarts. PlayOneLife runs
 * steps until the script ends, a step fails or a restart is asked for, and its Life record tells
 * Run which it was. After a restart, Run starts this verb again at the next step with the clock
 * moved on, and merges the figures.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Larkspur.Playtest.Verbs;

/// <summary>Runs a script against the real game. At each restart the rest of the script passes to a new process.</summary>
public sealed class PlayVerb : IVerb
{
    private readonly Argument<FileInfo> _file = new Argument<FileInfo>("FILE").AcceptExistingOnly();
    private readonly Option<bool> _window = new("--window") { Description = "Draw every frame in a real window." };
    /// <summary>
    /// Index of the first step to play, counted from 0, which is also its value when absent.
    /// </summary>
    private readonly Option<int> _from = new("--from-step") { Hidden = true };

    public Command Define() => new("play", "Plays a script through real pointer events.") { _file, _window, _from };

    public Verdict Run(ParseResult arguments, RunOptions options)
    {
        var (file, window, first) = (arguments.GetRequiredValue(_file).FullName, arguments.GetValue(_window),
            arguments.GetValue(_from));
        // PlayOneLife disposes of the rig it is handed, so the game is closed before the next
        // process opens the same save.
        var life = PlayOneLife(ScriptStep.Read(file), first, new Rig(options, window));
        var figures = new JsonObject { ["steps"] = life.Steps, ["errors"] = life.Errors };
        if (life.Failure is not null)
            figures["failure"] = life.Failure;

        // Where the game's clock stood, so that a script can be taken up again from there with --now.
        figures["clock"] = life.EndedAt.ToString("O", CultureInfo.InvariantCulture);
        if (life.ReturnsAt is not { } later)
            return new Verdict(life is { Failure: null, Errors: 0 }, figures);

        // Steps is an index into the whole script. A restart at index 4 gives 5, which is where
        // the child goes on.
        var rest = (options with { Now = later }).RunProcess("play", file, "--from-step", $"{life.Steps}", $"--window={window}");
        // Steps, clock and failure are those of the last life; the errors alone have to be added
        // up.
        rest.Figures["errors"] = life.Errors + (int?)rest.Figures["errors"];
        return new Verdict(rest.Passed && life.Errors == 0, rest.Figures);
    }

    private static Life PlayOneLife(List<ScriptStep> steps, int next, Rig rig)
    {
        using (rig)
        {
            try
            {
                // What comes first and says so sets the scene before the game starts.
                for (; next < steps.Count && steps[next].Word.BeforeStart; next++)
                    steps[next].Run(rig);
                rig.StartGame();
                for (; next < steps.Count; next++)
                {
                    if (steps[next].Run(rig) is Restart restart)
                    {
                        // Read while the rig still lives. The time away is added to the game's
                        // clock, not to the real one.
                        var (now, away) = (rig.Host.UtcNow, restart.Away);
                        return new Life(next + 1, rig.Errors.Count) { ReturnsAt = now + away, EndedAt = now };
                    }
                }

                rig.Quit();
                return new Life(next, rig.Errors.Count) { EndedAt = rig.Host.UtcNow };
            }
            catch (PlaytestFailure failure)
            {
                // Named after the file the step came from, so a later failure in the same file
                // overwrites the picture.
                var picture = Path.Combine(Path.GetTempPath(),
                    $"{Path.GetFileNameWithoutExtension(steps[next].File)}-failed.png");
                rig.Shot(picture);
                Console.WriteLine($"{steps[next]}\n  {failure.Message}\n  The last frame is in {picture}");
                var failed = $"{steps[next]}: {failure.Message}";
                // The failed step is not counted: failing at index 4 gives 4, the number of steps
                // that passed.
                return new Life(next, rig.Errors.Count) { Failure = failed, EndedAt = rig.Host.UtcNow };
            }
        }
    }

    private sealed record Life(int Steps, int Errors)
    {
        public string? Failure { get; init; }
        /// <summary>
        /// Set when a restart ended the life; null means there is nothing left to hand on.
        /// </summary>
        public DateTime? ReturnsAt { get; init; }

        public DateTime EndedAt { get; init; }
    }
}
