using System.CommandLine;

namespace Larkspur.Playtest.Verbs;

/// <summary>Loads all content and holds it against every <see cref="IContentCheck"/>.</summary>
public sealed class CheckVerb : IVerb
{
    private readonly Option<string> _only = new("--only") { Description = "Run just the checks whose name contains this." };

    public Command Define() => new("check", "Loads all content and checks its rules.") { _only };

    public Verdict Run(ParseResult arguments, RunOptions options)
    {
        using var rig = new Rig(options);
        var findings = new Findings();
        var only = arguments.GetValue(_only) ?? "";
        // Every other check reads the tables through their ids; one that points at nothing would be echoed by each.
        var checks = CheckReferences(findings) ? TypeCatalog.Implementing<IContentCheck>() : [];
        foreach (var type in checks.Where(type => type.Name.Contains(only, StringComparison.OrdinalIgnoreCase)))
        {
            Runtime.Start(rig.Host);
            findings.Try(type.Name, () => ((IContentCheck)Activator.CreateInstance(type)!).Run(findings));
        }

        var problems = findings.Count + rig.Errors.Distinct().Count();
        return new Verdict(problems == 0, new { assets = Content.Locations.Count(), problems });
    }

    /// <summary>Tells each id in the tables that names no row; true when there is none.</summary>
    private static bool CheckReferences(Findings findings)
    {
        var before = findings.Count;
        foreach (var hotelId in TableFile.All.Select(file => file.HotelId).Distinct().Order())
            findings.Try("Tables", () => TableReferences.Check(hotelId).ForEach(fault => findings.Add(fault.Message)));
        return findings.Count == before;
    }
}
