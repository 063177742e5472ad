/*
 * Builds one subcommand from each IVerb type that the catalog finds and runs the chosen one,
 * turning the expected kinds of exception into a failed verdict and the verdict into exit code 0
 * or 1.
 */
using System.CommandLine;
using System.Text.Json;
using Larkspur.Desktop;
using Larkspur.Playtest;

var root = new RootCommand("Plays, checks, pictures and times Larkspur without a person.");
RunOptions.AddTo(root);
foreach (var verb in TypeCatalog.Implementing<IVerb>().Select(type => (IVerb)Activator.CreateInstance(type)!))
{
    var command = verb.Define();
    command.SetAction(arguments => Run(verb, arguments));
    root.Subcommands.Add(command);
}

return root.Parse(args).Invoke();

static int Run(IVerb verb, ParseResult arguments)
{
    using var options = RunOptions.From(arguments);
    Verdict verdict;
    try
    {
        verdict = verb.Run(arguments, options);
    }
    catch (Exception exception) when (exception is PlaytestFailure or ContentException or CannotStartException)
    {
        verdict = new Verdict(Passed: false, new { failure = exception.Message });
    }

    // RunOptions.RunProcess reads the last line of output as the verdict, so print nothing after
    // this.
    Console.WriteLine(JsonSerializer.Serialize(verdict.Figures));
    return verdict.Passed ? 0 : 1;
}
