namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>Runs its children in turn, whatever their results, unless the tree was started too late for them.</summary>
public sealed class OutOfTime : CompositeTask
{
    /// <summary>The latest value of the tree's "Time" that is still in time.</summary>
    public readonly float closeTime = 1;

    /// <summary>Stands in for "Time" in a tree that has none.</summary>
    public readonly Shared<float> currentTime = new();

    private readonly Run _run = new();

    protected override int CurrentChildIndex => _run.index;

    protected override TaskRun State => _run;

    protected override void OnStart()
    {
        var time = (Owner.FindVariable("Time") as Shared<float> ?? currentTime).Value;
        _run.inTime = time <= Math.Max(closeTime, 0);
    }

    protected override bool CanExecute() => _run.inTime && _run.index < Children.Count;

    protected override void OnChildExecuted(int index, TaskResult result) => _run.index++;

    protected override void OnConditionalAbort(int index) => (_run.index, _run.inTime) = (index, false);

    protected override void OnEnd() => _run.Reset();

    private sealed class Run : TaskRun
    {
        public bool inTime;
        public int index;

        public override void Reset() => (inTime, index) = (false, 0);
    }
}
