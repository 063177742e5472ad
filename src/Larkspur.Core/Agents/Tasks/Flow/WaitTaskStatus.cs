namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>Gives the same answer on every tick. Left at Running, it holds its branch for ever.</summary>
public sealed class WaitTaskStatus : ActionTask
{
    public readonly TaskResult result = TaskResult.Running;

    protected override TaskResult OnTick(TaskRun run) => result;
}
