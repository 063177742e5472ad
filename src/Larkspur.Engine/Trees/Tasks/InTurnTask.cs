namespace Larkspur.Engine.Trees.Tasks;

/// <summary>Runs its children one after another until one gives the result that settles it.</summary>
public abstract class InTurnTask : CompositeTask
{
    private readonly TaskResult _settledBy;
    private readonly Run _run = new();

    protected InTurnTask(TaskResult settledBy) => _settledBy = settledBy;

    protected internal override int CurrentChildIndex => _run.index;

    protected internal override TaskRun State => _run;

    protected internal override bool CanExecute() => !_run.settled && _run.index < Children.Count;

    protected internal override void OnChildExecuted(int index, TaskResult result)
    {
        _run.index = index + 1;
        _run.settled = result == _settledBy;
    }

    protected internal override void OnConditionalAbort(int index) => (_run.index, _run.settled) = (index, false);

    protected internal override void OnEnd() => _run.Reset();

    private sealed class Run : TaskRun
    {
        /// <summary>The child to start next.</summary>
        public int index;

        public bool settled;

        public override void Reset() => (index, settled) = (0, false);
    }
}

/// <summary>"And": stops at the first child that fails.</summary>
public sealed class Sequence() : InTurnTask(TaskResult.Failure);

/// <summary>"Or": stops at the first child that succeeds.</summary>
public sealed class Selector() : InTurnTask(TaskResult.Success);
