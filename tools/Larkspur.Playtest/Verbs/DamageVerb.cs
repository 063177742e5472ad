using System.CommandLine;
using System.Text.Json;
using Larkspur.Playtest.Hardship;

namespace Larkspur.Playtest.Verbs;

/// <summary>
/// Truncates, empties and scrambles one file of each kind in turn, in copies of a save that a script makes. The game must
/// either keep a copy and play on with everything else, or stop with the file's name and change nothing.
/// </summary>
public sealed class DamageVerb : IVerb
{
    private readonly Argument<FileInfo> _script = new Argument<FileInfo>("FILE").AcceptExistingOnly();
    private readonly Option<int?> _sample = new("--sample") { Description = "Try only so many cases, picked by the seed." };
    private readonly Option<bool> _visit = new("--visit") { Hidden = true };

    public Command Define() =>
        new("damage", "Spoils each kind of file in the save that a script makes.") { _script, _sample, _visit };

    public Verdict Run(ParseResult arguments, RunOptions options)
    {
        if (arguments.GetValue(_visit))
            return new Verdict(Passed: true, Visit.Pay(options));

        var script = arguments.GetRequiredValue(_script).FullName;
        var making = options with { DataDirectory = Path.Combine(options.DataDirectory, "whole") };
        if (!making.RunProcess("play", script).Passed)
            throw new PlaytestFailure("The script that makes the save failed.");

        var whole = new FolderCopy(making.DataDirectory);
        var dice = new Random(options.Seed);
        var trials = CasesOf(whole, dice).Take(arguments.GetValue(_sample) ?? int.MaxValue).ToList();
        var later = options with { Now = options.Now.AddHours(1) };
        var intact = Look(later with { DataDirectory = making.DataDirectory }, script);
        if (intact is not { Stop: null, Errors: [] })
            throw new PlaytestFailure($"The undamaged save does not load cleanly: {intact.Stop ?? intact.Errors[0]}");

        List<string> outcomes = [];
        foreach (var damage in trials)
        {
            var copy = later with { DataDirectory = Path.Combine(options.DataDirectory, $"case{outcomes.Count}") };
            whole.WriteTo(copy.DataDirectory);
            outcomes.Add(Try(damage, copy, intact, dice, script));
            Console.WriteLine($"{damage}: {outcomes[^1]}");
        }

        var repaired = outcomes.Count(text => text.StartsWith("repaired"));
        var stopped = outcomes.Count(text => text == "stopped");
        var figures = new { cases = trials.Count, repaired, stopped, failed = trials.Count - repaired - stopped };
        return new Verdict(figures.failed == 0, figures);
    }

    private static SaveDamage[] CasesOf(FolderCopy whole, Random dice)
    {
        SaveDamage[] cases =
        [
            .. from entry in SaveTypes.Types
               where entry.type.BaseType != typeof(RoomData)
               let files = whole.Files.Keys.Where(file => file.Split('/').Contains(entry.type.Name)).Order().ToArray()
               from harm in Enum.GetValues<Harm>()
               select files.Length > 0
                   ? new SaveDamage(files[dice.Next(files.Length)], harm)
                   : throw new PlaytestFailure($"The script's save has no {entry.type.Name}."),
        ];
        dice.Shuffle(cases);
        return cases;
    }

    private static string Try(SaveDamage damage, RunOptions copy, Visit intact, Random dice, string script)
    {
        var spoiled = damage.Inflict(copy.DataDirectory, dice);
        var save = new FolderCopy(Path.Combine(copy.DataDirectory, SavePath.SaveFolder));
        var visit = Look(copy, script);
        if (visit.Stop is { } message)
        {
            return !message.Contains(damage.File) ? $"FAILED, stopped without naming the file: {message}"
                : save.Changes() is [var changed, ..] ? $"FAILED, stopped but changed {changed}"
                : "stopped";
        }

        // A guest's file is also the record of a group and a car, and a room's that of its staff. Stars follow from the rest.
        var lost = visit.Held.LostSince(intact.Held).ToList();
        var records = lost.Where(loss => !loss.Contains("stars")).DistinctBy(loss => loss.Split(" fell")[0].Split(' ')[^1]);
        return !new FolderCopy(Path.Combine(copy.DataDirectory, "Damaged")).Holds(spoiled) ? "FAILED, kept no copy"
            : visit.Errors is [var error, ..] ? $"FAILED, not mended: {error}"
            : records.Count() > 1 ? $"FAILED, lost more than the file held: {string.Join(", ", lost)}"
            : string.Join(", ", ["repaired", .. lost]);
    }

    private static Visit Look(RunOptions options, string script) =>
        options.RunProcess("damage", script, "--visit").Figures.Deserialize<Visit>()!;
}
