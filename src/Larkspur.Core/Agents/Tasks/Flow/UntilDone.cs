namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>Tries its child again and again, until it succeeds or <see cref="done"/> turns true.</summary>
public sealed class UntilDone : DecoratorTask
{
    public readonly Shared<bool> done = new();

    private readonly Run _run = new();

    protected override TaskRun State => _run;

    private bool Over => done.Value || _run.childSucceeded;

    protected override bool CanExecute() => !Over;

    protected override void OnChildExecuted(int index, TaskResult result) =>
        _run.childSucceeded = result == TaskResult.Success;

    protected override TaskResult Decorate(TaskResult childResult) => BehaviorTaskUtility.RunningUntil(Over);

    protected override TaskResult OverrideStatus(TaskResult status) => BehaviorTaskUtility.RunningUntil(Over);

    protected override void OnEnd() => _run.Reset();

    private sealed class Run : TaskRun
    {
        public bool childSucceeded;

        public override void Reset() => childSucceeded = false;
    }
}
