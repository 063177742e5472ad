namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>Waits until a variable is true.</summary>
public sealed class WaitForBool : TimeoutAction
{
    public readonly Shared<bool> done = new();

    protected override TaskResult OnTick(TaskRun run) => WaitUntil(run, done[run].Value);
}
