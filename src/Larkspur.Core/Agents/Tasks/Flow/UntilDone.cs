namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>Tries its child again and again, until it succeeds or <see cref="done"/> turns true.</summary>
public sealed class UntilDone : DecoratorTask
{
    public Shared<bool> done = new();

    private bool _childSucceeded;

    private bool Over => done.Value || _childSucceeded;

    protected override bool CanExecute() => !Over;

    protected override void OnChildExecuted(int index, TaskResult result) => _childSucceeded = result == TaskResult.Success;

    protected override TaskResult Decorate(TaskResult childResult) => BehaviorTaskUtility.RunningUntil(Over);

    protected override TaskResult OverrideStatus(TaskResult status) => BehaviorTaskUtility.RunningUntil(Over);

    protected override void OnEnd() => _childSucceeded = false;
}
