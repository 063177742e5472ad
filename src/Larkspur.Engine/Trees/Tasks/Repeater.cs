namespace Larkspur.Engine.Trees.Tasks;

/// <summary>Runs its child a number of times or for ever, starting it at most once a tick.</summary>
public sealed class Repeater : DecoratorTask
{
    public readonly Shared<int> count = 1;
    public readonly bool forever;
    public readonly bool endOnFailure;

    private readonly Run _run = new();

    protected internal override TaskRun State => _run;

    protected internal override bool CanExecute() =>
        (forever || _run.done < count.Value) && !(endOnFailure && _run.failed);

    protected internal override void OnChildExecuted(int index, TaskResult result)
    {
        _run.done++;
        _run.failed = result == TaskResult.Failure;
    }

    protected internal override void OnEnd() => _run.Reset();

    private sealed class Run : TaskRun
    {
        public int done;
        public bool failed;

        public override void Reset() => (done, failed) = (0, false);
    }
}
