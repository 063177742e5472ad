namespace Larkspur.Engine.Trees.Tasks;

/// <summary>Runs its children one after another until one gives the result that settles it.</summary>
public abstract class InTurnTask : CompositeTask
{
    private readonly TaskResult _settledBy;

    protected InTurnTask(TaskResult settledBy) => _settledBy = settledBy;

    protected internal override TaskRun NewRun() => new Run();

    protected internal override int CurrentChildIndex(TaskRun run) => ((Run)run).index;

    protected internal override bool CanExecute(TaskRun run) => run is Run { settled: false } turn && turn.index < Children.Count;

    protected internal override void OnChildExecuted(TaskRun run, int index, TaskResult result)
    {
        var turn = (Run)run;
        turn.index = index + 1;
        turn.settled = result == _settledBy;
    }

    protected internal override void OnConditionalAbort(TaskRun run, int index) => ((Run)run).Start(index);

    protected internal override void OnEnd(TaskRun run) => run.Reset();

    private sealed class Run : TaskRun
    {
        /// <summary>The child to start next.</summary>
        public int index;

        public bool settled;

        public void Start(int child) => (index, settled) = (child, false);

        public override void Reset() => Start(0);
    }
}

/// <summary>"And": stops at the first child that fails.</summary>
public sealed class Sequence() : InTurnTask(TaskResult.Failure);

/// <summary>"Or": stops at the first child that succeeds.</summary>
public sealed class Selector() : InTurnTask(TaskResult.Success);
