/*
 * Tests that finished saves outlive a sudden end of the process. The same verb plays three roles:
 * the killer starts one victim after another on the same data directory, waits for a cue in the
 * victim's output, and kills it a random moment later. Victims report what they hold after each
 * save and each load, and the ledger gathers these reports across lives. At the end a survivor
 * opens the standard hotels and must exit without errors.
 */
using System.CommandLine;
using System.Diagnostics;
using Larkspur.Playtest.Hardship;

namespace Larkspur.Playtest.Verbs;

/// <summary>
/// Kills the game's process again and again while it starts, buys, saves and switches hotel. Every later start must be
/// without an error, and hold all that the last finished save did.
/// </summary>
public sealed class KillVerb : IVerb
{
    /// <summary>
    /// Three minutes, for the victim to start and reach its cue.
    /// </summary>
    private const int PatienceMs = 180_000;

    private readonly Option<int> _times = new("--times") { DefaultValueFactory = _ => 100 };
    private readonly Option<Role> _role = new("--role") { Hidden = true };

    /// <summary>
    /// Killer must stay first: it is the value the option has when the command line gives no role.
    /// </summary>
    private enum Role { Killer, Victim, Survivor }

    public Command Define() => new("kill", "Kills the game at random moments, and checks what it starts with.") { _times, _role };

    public Verdict Run(ParseResult arguments, RunOptions options) => arguments.GetValue(_role) switch
    {
        Role.Victim => PlayUntilKilled(options),
        Role.Survivor => VisitEveryHotel(options),
        _ => KillRepeatedly(options, arguments.GetValue(_times)),
    };

    private static Verdict KillRepeatedly(RunOptions options, int times)
    {
        var (dice, ledger, faults) = (new Random(options.Seed), new SaveLedger(), new List<string>());
        // Counts the kills that left a partly written file; it is reported but does not affect the
        // verdict.
        var midWrite = 0;
        for (var life = 0; life < times; life++)
        {
            // Partial files older than this come from earlier lives and are not counted for this
            // one.
            var started = DateTime.UtcNow;
            using var victim = Next(life).StartProcess("kill", "--role", nameof(Role.Victim));
            // One kill in four falls within 600 ms of a hotel's opening, the others within 1500 ms
            // of a finished save, by which time the victim is playing or saving again.
            var (cue, ms) = dice.Next(4) == 0 ? (LifeEvent.Opening, dice.Next(600)) : (LifeEvent.Saved, dice.Next(1500));
            var cued = new TaskCompletionSource();
            // The output is read on another thread while this one waits for the cue, so the victim
            // does not block on a full pipe.
            var listening = Task.Run(() => Listen(victim, ledger, faults, happened =>
            {
                if (happened == cue)
                    cued.TrySetResult();
            }));
            // WaitAny gives 0 for the cue, 1 if the output ended first, and -1 when patience runs
            // out. After the cue, WaitForExit serves as the random delay, and returns true if the
            // victim ended by itself meanwhile.
            if (Task.WaitAny([cued.Task, listening], PatienceMs) != 0 || victim.WaitForExit(ms))
                faults.Add($"Life {life} hung, or ended by itself.");
            victim.Kill();
            // Reports sent before the kill may still be in the pipe. They must reach the ledger
            // before the next life starts, or that life would be held against an older save.
            listening.Wait();
            victim.WaitForExit();
            midWrite += new DirectoryInfo(options.DataDirectory).EnumerateFiles("*.partial", SearchOption.AllDirectories)
                .Any(file => file.LastWriteTimeUtc >= started) ? 1 : 0;
        }

        using var survivor = Next(times).StartProcess("kill", "--role", nameof(Role.Survivor));
        Listen(survivor, ledger, faults, _ => { });
        survivor.WaitForExit();
        if (survivor.ExitCode != 0)
            faults.Add("The last start failed.");

        // At most 40 different lines are printed, while the figures below count them in full.
        faults.Concat(ledger.Losses).Distinct().Take(40).ToList().ForEach(Console.WriteLine);
        var figures = new
        {
            kills = times,
            midWrite,
            saves = ledger.Saves,
            loads = ledger.Loads,
            losses = ledger.Losses.Count,
            faults = faults.Count,
        };
        return new Verdict(figures is { losses: 0, faults: 0 }, figures);

        // Lives share the save but not the seed or the time: life 3 starts three hours after the
        // first. Each call draws from the same dice that time the kills.
        RunOptions Next(int life) => options with { Seed = dice.Next(), Now = options.Now.AddHours(life) };
    }

    /// <summary>Whatever a life says beside its reports and a last empty verdict is an error line or a failure.</summary>
    private static void Listen(Process life, SaveLedger ledger, List<string> faults, Action<LifeEvent> heard)
    {
        while (life.StandardOutput.ReadLine() is { } line)
        {
            if (!LifeReport.IsReport(line))
            {
                if (line != "{}")
                    faults.Add(line);
            }
            else if (LifeReport.Parse(line) is { } report)
            {
                // The ledger takes the report before the cue goes out, so a kill after a save
                // finds that save already noted.
                ledger.Note(report);
                heard(report.Event);
            }
        }
    }

    /// <summary>
    /// Has no way out of its loop but the kill or an exception, hence no verdict.
    /// </summary>
    private static Verdict PlayUntilKilled(RunOptions options)
    {
        using var rig = new Rig(options);
        var dice = new Random(options.Seed);
        var hoarder = new Hoarder(rig, dice);
        Start(rig);
        while (true)
        {
            if (dice.Next(8) == 0)
                SaveSystem.Instance.SaveGame();
            else
                SaveSystem.Instance.SaveDirtyGameData();

            // A save is finished once its files are on the disk, which it leaves to another thread.
            SaveSystem.AwaitDisk();
            // Sent after the wait for the disk and before the next purchase. Any earlier, a kill
            // could make an unfinished save look like a loss.
            LifeReport.Send(LifeEvent.Saved, Belongings.Now(withLeavers: false));

            if (dice.Next(50) == 0)
                Enter(rig, dice.GetItems(StandardHotels(), 1)[0]);
            else
                hoarder.Play();
        }
    }

    private static Verdict VisitEveryHotel(RunOptions options)
    {
        using var rig = new Rig(options);
        Start(rig);
        // The current hotel is left out because Start has already loaded it.
        foreach (var hotelId in StandardHotels().Except([HotelData.HotelId]))
            Enter(rig, hotelId);
        return new Verdict(rig.Errors.Count == 0, new { });
    }

    private static int[] StandardHotels() => [.. ConfigMap.FindAllOf(MapType.Standard).Select(map => map.id)];

    private static void Start(Rig rig)
    {
        rig.SkipTutorials();
        rig.StartGame();
        Load(rig);
    }

    private static void Enter(Rig rig, int hotelId)
    {
        Game.Instance.StartHotelRightNow(hotelId);
        // The old hotel must be gone first, or Load could take it for the new one and report its
        // belongings.
        rig.Until(() => HotelData.Data is null, "the hotel to close");
        Load(rig);
    }

    private static void Load(Rig rig)
    {
        rig.Until(() => SavePath.HotelId is not null, "a hotel to be chosen");
        // Sent before the hotel runs, so a kill on this cue can strike during loading.
        LifeReport.Send(LifeEvent.Opening);
        rig.UntilRunning();
        LifeReport.Send(LifeEvent.Loaded, Belongings.Now());
    }
}
