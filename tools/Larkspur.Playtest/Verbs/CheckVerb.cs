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
        foreach (var type in TypeCatalog.Implementing<IContentCheck>()
            .Where(type => type.Name.Contains(only, StringComparison.OrdinalIgnoreCase)))
        {
            Runtime.Start(rig.Host);
            findings.Try(type.Name, () => ((IContentCheck)Activator.CreateInstance(type)!).Run(findings));
        }

        var problems = findings.Count + rig.Errors.Distinct().Count();
        return new Verdict(problems == 0, new { assets = Content.Locations.Count(), problems });
    }
}
