namespace Larkspur.Engine.Trees.Tasks;

/// <summary>Runs its child once and changes the result.</summary>
public abstract class OnceTask : DecoratorTask
{
    private readonly Run _run = new();

    protected internal override TaskRun State => _run;

    protected internal override bool CanExecute() => !_run.done;

    protected internal override void OnChildExecuted(int index, TaskResult result) => _run.done = true;

    protected internal override void OnEnd() => _run.Reset();

    private sealed class Run : TaskRun
    {
        public bool done;

        public override void Reset() => done = false;
    }
}

/// <summary>Succeeds however its child ends.</summary>
public sealed class ForceSuccess : OnceTask
{
    protected internal override TaskResult Decorate(TaskResult childResult) => TaskResult.Success;
}

/// <summary>Succeeds when its child fails, and the other way round.</summary>
public sealed class Inverter : OnceTask
{
    protected internal override TaskResult Decorate(TaskResult childResult) =>
        childResult == TaskResult.Success ? TaskResult.Failure : TaskResult.Success;
}
