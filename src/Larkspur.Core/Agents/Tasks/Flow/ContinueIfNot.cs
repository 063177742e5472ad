namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>Waits until a variable is false.</summary>
public sealed class ContinueIfNot : TimeoutAction
{
    public readonly Shared<bool> value = new();

    protected override TaskResult OnTick(TaskRun run) => WaitUntil(run, !value[run].Value);
}
