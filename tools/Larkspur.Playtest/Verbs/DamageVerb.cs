/*
 * Drives a save through one kind of harm at a time and judges how the game takes it. Run first has
 * a child process play the script to make a save, then visits that save unharmed for a baseline.
 * For each case it writes a fresh copy, lets Try spoil it, has another child process load it
 * through Look, and compares the report with the baseline. The child runs this same verb with the
 * hidden visit flag. One Random serves the choice, the order and the harm itself, so an outcome
 * depends on the seed and on the cases tried before it.
 */
using System.CommandLine;
using System.Text.Json;
using Larkspur.Playtest.Hardship;

namespace Larkspur.Playtest.Verbs;

/// <summary>
/// Truncates, empties, scrambles, reshapes and decrypts one file of each kind in turn, in copies of a save that a script
/// makes; and loses or spoils the preferences and the cloud file, and fills the disk. The game must either keep a copy and
/// play on with everything else, telling the player, or stop with the file's name and change nothing. A plain record is
/// encrypted with nothing lost, and a folder without its preferences finds its player again.
/// </summary>
public sealed class DamageVerb : IVerb
{
    /// <summary>
    /// The child visit must be given this too, because the command line demands an existing file,
    /// though that path returns before reading it.
    /// </summary>
    private readonly Argument<FileInfo> _script = new Argument<FileInfo>("FILE").AcceptExistingOnly();
    private readonly Option<int?> _sample = new("--sample")
    {
        Description = "Try only so many cases, picked by the seed: one of each kind of harm before a second of any.",
    };
    private readonly Option<Harm[]> _harms = new("--harm")
    {
        Description = "Try only these kinds of harm.",
        AllowMultipleArgumentsPerToken = true,
    };
    /// <summary>
    /// Set by Look alone, to tell a child process that it is to load the save and report on it.
    /// </summary>
    private readonly Option<bool> _visit = new("--visit") { Hidden = true };

    public Command Define() =>
        new("damage", "Spoils each kind of file in the save that a script makes.") { _script, _sample, _harms, _visit };

    public Verdict Run(ParseResult arguments, RunOptions options)
    {
        // This has to come first: a visiting child that went on from here would make a save and
        // start children of its own.
        if (arguments.GetValue(_visit))
            return new Verdict(Passed: true, Visit.Pay(options));

        var script = arguments.GetRequiredValue(_script).FullName;
        // The save gets a folder of its own next to case0, case1 and so on, so that no case is
        // copied into another.
        var making = options with { DataDirectory = Path.Combine(options.DataDirectory, "whole") };
        if (!making.RunProcess("play", script).Passed)
            throw new PlaytestFailure("The script that makes the save failed.");

        // Taken before the baseline visit below, which runs the game in this same folder.
        var whole = new FolderCopy(making.DataDirectory);
        var dice = new Random(options.Seed);
        // An absent or empty option means every kind of harm.
        var harms = arguments.GetValue(_harms) is { Length: > 0 } chosen ? chosen : Enum.GetValues<Harm>();
        // The cases are drawn and shuffled before the filter, so for the same save and seed the
        // harm option changes neither the files picked nor the order of those that remain. The
        // filter precedes the limit: a sample of 5 with one kind chosen gives up to five cases of
        // that kind.
        var trials = CasesOf(whole, dice).Where(damage => harms.Contains(damage.Harm))
            .Take(arguments.GetValue(_sample) ?? int.MaxValue).ToList();
        // The baseline and the trials start at this same moment, so that passing time does not
        // show up as a loss in the comparison.
        var later = options with { Now = options.Now.AddHours(1) };
        var intact = Look(later with { DataDirectory = making.DataDirectory }, script);
        // If Stop is null here, the pattern failed on a list of errors that is not empty, so the
        // message can read its first entry.
        if (intact is not { Stop: null, Errors: [] })
            throw new PlaytestFailure($"The undamaged save does not load cleanly: {intact.Stop ?? intact.Errors[0]}");

        List<string> outcomes = [];
        foreach (var damage in trials)
        {
            // The count is read before this case's outcome is added, so the folders run case0,
            // case1 and on.
            var copy = later with { DataDirectory = Path.Combine(options.DataDirectory, $"case{outcomes.Count}") };
            whole.WriteTo(copy.DataDirectory);
            outcomes.Add(Try(damage, copy, intact, dice, script));
            Console.WriteLine($"{damage}: {outcomes[^1]}");
        }

        // Every text that Try returns begins with one of these seven words or phrases, so the
        // counts add up to the number of cases. Those matched by their start may carry details, as
        // in "repaired" followed by what was lost. A new outcome needs a count here, and to fail
        // the verdict it must start with FAILED; a skipped case does not.
        var repaired = outcomes.Count(text => text.StartsWith("repaired"));
        var stopped = outcomes.Count(text => text == "stopped");
        var encrypted = outcomes.Count(text => text == "encrypted");
        var found = outcomes.Count(text => text == "found again");
        var told = outcomes.Count(text => text == "told");
        var skipped = outcomes.Count(text => text.StartsWith("skipped"));
        var failed = outcomes.Count(text => text.StartsWith("FAILED"));
        var figures = new { cases = trials.Count, repaired, stopped, encrypted, found, told, skipped, failed };
        return new Verdict(failed == 0, figures);
    }

    /// <summary>
    /// Pairs each save type with five harms and adds eight fixed cases for the preferences, the
    /// cloud file, the moved folder and the full disk. Ten types would make 58 cases. A type
    /// derived directly from RoomData is left out.
    /// </summary>
    private static SaveDamage[] CasesOf(FolderCopy whole, Random dice)
    {
        Harm[] recordHarms = [Harm.Truncate, Harm.Empty, Harm.Scramble, Harm.Shape, Harm.Plain];
        // A file belongs to a type when one part of its path is exactly the type's name. The files
        // are sorted before the draw so that a seed picks the same one again, and each harm draws
        // anew, so the five may strike different files of a type.
        SaveDamage[] cases =
        [
            .. from entry in SaveTypes.Types
               where entry.type.BaseType != typeof(RoomData)
               let files = whole.Files.Keys.Where(file => file.Split('/').Contains(entry.type.Name)).Order().ToArray()
               from harm in recordHarms
               select files.Length > 0
                   ? new SaveDamage(files[dice.Next(files.Length)], harm)
                   : throw new PlaytestFailure($"The script's save has no {entry.type.Name}."),
            new(SaveDamage.Preferences, Harm.Delete), new(SaveDamage.Preferences, Harm.Scramble),
            new(SaveDamage.Preferences, Harm.Truncate), new("", Harm.Moved),
            new(SaveDamage.Cloud, Harm.Empty), new(SaveDamage.Cloud, Harm.Truncate), new(SaveDamage.Cloud, Harm.Scramble),
            new(SavePath.SaveFolder, Harm.FullDisk),
        ];
        // The shuffle settles which case of a kind comes first and how the kinds follow one
        // another within a rank. Shuffled to Empty, Empty, Shape, the cases get ranks 0, 1, 0 and
        // come out as Empty, Shape, Empty.
        dice.Shuffle(cases);

        // One of each kind of harm comes before the second of any, so that a small sample tries every kind.
        return [.. cases.Select((damage, order) => (damage, order))
            .GroupBy(pair => pair.damage.Harm)
            .SelectMany(kind => kind.Select((pair, rank) => (pair.damage, rank, pair.order)))
            .OrderBy(pair => pair.rank).ThenBy(pair => pair.order)
            .Select(pair => pair.damage)];
    }

    /// <summary>
    /// Gives the outcome as text. The checks go from the gravest down, and the first that fails
    /// names the result: a stop, then errors, then notices not shown, then the rules for the kind
    /// of harm.
    /// </summary>
    private static string Try(SaveDamage damage, RunOptions copy, Visit intact, Random dice, string script)
    {
        // This harm needs a mounted disk and two visits, so it shares none of the steps below.
        if (damage.Harm == Harm.FullDisk)
            return TryFullDisk(copy, intact, script);

        // The harm must be done before the save folder is recorded on the next line; otherwise
        // Changes would blame the game for the damage itself.
        var spoiled = damage.Inflict(copy.DataDirectory, dice);
        var save = new FolderCopy(Path.Combine(copy.DataDirectory, SavePath.SaveFolder));
        var visit = Look(copy, script);
        if (visit.Stop is { } message)
        {
            // Stopping is acceptable for a damaged record alone, and then on two conditions: the
            // message holds the file's name, and the save folder is as it was just after the
            // damage.
            return !damage.IsRecord ? $"FAILED, stopped: {message}"
                : !message.Contains(damage.File) ? $"FAILED, stopped without naming the file: {message}"
                : save.Changes() is [var changed, ..] ? $"FAILED, stopped but changed {changed}"
                : "stopped";
        }

        // A guest's file is also the record of a group and a car, and a room's that of its staff. Stars follow from the rest.
        var lost = visit.Held.LostSince(intact.Held).ToList();
        // Each remaining loss is reduced to the last word before " fell", and equal words count as
        // one record. Two lines that both have 7 in that place would count once, so a single file
        // may account for several losses.
        var records = lost.Where(loss => !loss.Contains("stars")).DistinctBy(loss => loss.Split(" fell")[0].Split(' ')[^1]);
        // Looked up after the visit, since it is the game that puts the spoiled file aside.
        var kept = new FolderCopy(Path.Combine(copy.DataDirectory, "Damaged")).Holds(spoiled);
        var untold = visit.Unshown is [var notice, ..] ? $"FAILED, never shown: {notice}" : null;
        // An error outranks a notice that was not shown, so a case with both is reported as not
        // mended.
        if (visit.Errors is [var error, ..])
            return $"FAILED, not mended: {error}";
        if (untold is not null)
            return untold;

        switch (damage.Harm)
        {
            // The file was readable without decryption, so nothing may be lost, and its bytes
            // after the visit must differ from those that Inflict left there.
            case Harm.Plain:
                var now = File.ReadAllBytes(Path.Combine(copy.DataDirectory, damage.File));
                return lost.Count > 0 ? $"FAILED, lost {string.Join(", ", lost)}"
                    : now.SequenceEqual(spoiled) ? "FAILED, left in plain text"
                    : "encrypted";
            // The guard covers the whole list of kinds. Truncate, Scramble and Empty also befall
            // records, and those go on to the default branch, where losing one record is allowed;
            // here no loss is.
            case Harm.Moved or Harm.Delete or Harm.Truncate or Harm.Scramble or Harm.Empty when !damage.IsRecord:
                // A moved or deleted file leaves nothing to set aside, so neither a notice nor a
                // kept copy is asked for. The cloud file has its own notice.
                var told = damage.Harm is Harm.Moved or Harm.Delete
                    || visit.Told.Contains(damage.File == SaveDamage.Cloud ? SaveNotices.CloudSetAside : SaveNotices.SetAside);
                return lost.Count > 0 ? $"FAILED, lost {string.Join(", ", lost)}"
                    : damage.Harm is not (Harm.Moved or Harm.Delete) && !kept ? "FAILED, kept no copy"
                    : !told ? "FAILED, told nobody"
                    : "found again";
            // Damaged records end here. The game must keep a copy and tell the player, and may
            // lose at most one record; whatever was lost is listed after "repaired".
            default:
                return !kept ? "FAILED, kept no copy"
                    : !visit.Told.Contains(SaveNotices.SetAside) ? "FAILED, told nobody"
                    : records.Count() > 1 ? $"FAILED, lost more than the file held: {string.Join(", ", lost)}"
                    : string.Join(", ", ["repaired", .. lost]);
        }
    }

    /// <summary>
    /// Plays on a disk with no room left, then frees the room and plays again. The player must hear of it, no stump of a
    /// failed write may stay, and the second visit must find all that the save held.
    /// </summary>
    private static string TryFullDisk(RunOptions copy, Visit intact, string script)
    {
        // Where no small disk can be mounted the case counts as skipped and does not fail the run.
        using var disk = SmallDisk.Mount(copy.DataDirectory);
        if (disk is null)
            return $"skipped, no small disk: {Tmpfs.Way}";

        var full = Look(copy with { Within = disk.Within }, script);
        disk.Free();
        // Gathered between the two visits, so that the second can neither clear away a stump of
        // the first nor add one.
        var stumps = Directory.GetFiles(copy.DataDirectory, "*.partial", SearchOption.AllDirectories);
        var later = Look(copy with { Within = disk.Within }, script);
        // Holdings are compared after the second visit, once the game has had room to write again.
        var lost = later.Held.LostSince(intact.Held).ToList();
        return full.Stop is { } message ? $"FAILED, stopped on a full disk: {message}"
            : !full.Told.Contains(SaveNotices.WriteFailed) ? "FAILED, told nobody that the save failed"
            : full.Unshown is [var notice, ..] ? $"FAILED, never shown: {notice}"
            : stumps is [var stump, ..] ? $"FAILED, left {Path.GetRelativePath(copy.DataDirectory, stump)}"
            : later.Stop is { } stop ? $"FAILED, stopped once there was room: {stop}"
            : lost.Count > 0 ? $"FAILED, lost {string.Join(", ", lost)}"
            : "told";
    }

    /// <summary>
    /// Each look is a process of its own, so no state in memory passes from one visit to the next.
    /// The report comes back as the JSON figures of the child's verdict.
    /// </summary>
    private static Visit Look(RunOptions options, string script) =>
        options.RunProcess("damage", script, "--visit").Figures.Deserialize<Visit>()!;
}
