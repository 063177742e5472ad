/*
 * The child's last result and the shared flag are joined in Over, which decides both whether the
 * child may run again and when the task stops reporting Running.
 */
namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>Tries its child again and again, until it succeeds or <see cref="done"/> turns true.</summary>
public sealed class UntilDone : DecoratorTask
{
    public readonly Shared<bool> done = new();

    protected override TaskRun NewRun() => new Run();

    protected override bool CanExecute(TaskRun run) => !Over(run);

    protected override void OnChildExecuted(TaskRun run, int index, TaskResult result) =>
        ((Run)run).childSucceeded = result == TaskResult.Success;

    protected override TaskResult Decorate(TaskRun run, TaskResult childResult) => BehaviorTaskUtility.RunningUntil(Over(run));

    protected override TaskResult OverrideStatus(TaskRun run, TaskResult status) =>
        BehaviorTaskUtility.RunningUntil(Over(run));

    /// <summary>
    /// Forgets the child's success; kept, it would make CanExecute refuse the child when the task
    /// is next started with this run.
    /// </summary>
    protected override void OnEnd(TaskRun run) => run.Reset();

    private bool Over(TaskRun run) => done[run].Value || ((Run)run).childSucceeded;

    private sealed class Run : TaskRun
    {
        public bool childSucceeded;

        public override void Reset() => childSucceeded = false;
    }
}
