namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>Runs its children in turn, whatever their results, unless the tree was started too late for them.</summary>
public sealed class OutOfTime : CompositeTask
{
    /// <summary>The latest value of the tree's "Time" that is still in time.</summary>
    public float closeTime = 1;

    /// <summary>Stands in for "Time" in a tree that has none.</summary>
    public Shared<float> currentTime = new();

    private bool _inTime;
    private int _index;

    protected override int CurrentChildIndex => _index;

    protected override void OnStart()
    {
        var time = (Owner.FindVariable("Time") as Shared<float> ?? currentTime).Value;
        _inTime = time <= Math.Max(closeTime, 0);
    }

    protected override bool CanExecute() => _inTime && _index < Children.Count;

    protected override void OnChildExecuted(int index, TaskResult result) => _index++;

    protected override void OnConditionalAbort(int index) => (_index, _inTime) = (index, false);

    protected override void OnEnd() => (_index, _inTime) = (0, false);
}
