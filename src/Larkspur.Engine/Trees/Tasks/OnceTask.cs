namespace Larkspur.Engine.Trees.Tasks;

/// <summary>Runs its child once and changes the result.</summary>
public abstract class OnceTask : DecoratorTask
{
    protected internal override TaskRun NewRun() => new Run();

    protected internal override bool CanExecute(TaskRun run) => !((Run)run).done;

    protected internal override void OnChildExecuted(TaskRun run, int index, TaskResult result) => ((Run)run).done = true;

    protected internal override void OnEnd(TaskRun run) => run.Reset();

    private sealed class Run : TaskRun
    {
        public bool done;

        public override void Reset() => done = false;
    }
}

/// <summary>Succeeds however its child ends.</summary>
public sealed class ForceSuccess : OnceTask
{
    protected internal override TaskResult Decorate(TaskRun run, TaskResult childResult) => TaskResult.Success;
}

/// <summary>Succeeds when its child fails, and the other way round.</summary>
public sealed class Inverter : OnceTask
{
    protected internal override TaskResult Decorate(TaskRun run, TaskResult childResult) =>
        childResult == TaskResult.Success ? TaskResult.Failure : TaskResult.Success;
}
