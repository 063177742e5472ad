using System.CommandLine;

namespace Larkspur.Playtest.Verbs;

/// <summary>One thing the tool can do. Every implementation is offered on the command line.</summary>
public interface IVerb
{
    Command Define();

    Verdict Run(ParseResult arguments, RunOptions options);
}

/// <param name="Figures">Written as JSON on the last line of the output.</param>
public sealed record Verdict(bool Passed, object Figures);
