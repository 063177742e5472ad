namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>Runs its children in turn, whatever their results, unless the tree was started too late for them.</summary>
public sealed class OutOfTime : CompositeTask
{
    /// <summary>The latest value of the tree's "Time" that is still in time.</summary>
    public readonly float closeTime = 1;

    /// <summary>Stands in for "Time" in a tree that has none.</summary>
    public readonly Shared<float> currentTime = new();

    protected override TaskRun NewRun() => new Run();

    protected override int CurrentChildIndex(TaskRun run) => ((Run)run).index;

    protected override void OnStart(TaskRun run)
    {
        var time = (run.Owner.FindVariable("Time") as Shared<float> ?? currentTime[run]).Value;
        ((Run)run).inTime = time <= Math.Max(closeTime, 0);
    }

    protected override bool CanExecute(TaskRun run) => run is Run { inTime: true } turn && turn.index < Children.Count;

    protected override void OnChildExecuted(TaskRun run, int index, TaskResult result) => ((Run)run).index++;

    protected override void OnConditionalAbort(TaskRun run, int index) => ((Run)run).Start(index, inTime: false);

    protected override void OnEnd(TaskRun run) => run.Reset();

    private sealed class Run : TaskRun
    {
        public bool inTime;
        public int index;

        public void Start(int child, bool inTime) => (index, this.inTime) = (child, inTime);

        public override void Reset() => Start(0, inTime: false);
    }
}
