namespace Larkspur.Playtest.Checks;

/// <summary>Rules that content must keep, since breaking them fails silently in play. <c>check</c> runs every
/// implementation.</summary>
public interface IContentCheck
{
    /// <summary>Runs on a freshly started engine, without the game. An exception or an error line counts as a problem
    /// too.</summary>
    void Run(Findings findings);
}

/// <summary>The problems found so far, each told once.</summary>
public sealed class Findings
{
    private readonly HashSet<string> _problems = [];

    public int Count => _problems.Count;

    public void Add(string problem)
    {
        if (_problems.Add(problem))
            Console.WriteLine(problem);
    }

    public void Require(bool holds, string problem)
    {
        if (!holds)
            Add(problem);
    }

    public void RequireAddress(string address, string user)
        => Require(Content.Has(address), $"{user}: {Content.Missing(address)}");

    public void RequireText(string table, string key, string user) =>
        Require(Locales.Table(table).Find(key) is not null, $"{user}: the string table \"{table}\" has no key \"{key}\"");

    /// <summary>Runs one part of a check, so that its failure does not hide the others'.</summary>
    public void Try(string subject, Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Add(exception is ContentException ? exception.Message : $"{subject}: {exception}");
        }
    }
}
