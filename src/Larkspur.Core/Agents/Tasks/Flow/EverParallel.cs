namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>Runs all its children at once. The first to succeed settles it; it fails only when all have failed.</summary>
public sealed class EverParallel : CompositeTask
{
    private TaskResult[] _results = [];
    private int _started;

    protected override int CurrentChildIndex => _started;

    protected override bool CanRunParallelChildren => true;

    protected override void OnLoad() => _results = new TaskResult[Children.Count];

    protected override bool CanExecute() => _started < Children.Count;

    protected override void OnChildStarted(int index)
    {
        _started++;
        _results[index] = TaskResult.Running;
    }

    protected override void OnChildExecuted(int index, TaskResult result) => _results[index] = result;

    protected override TaskResult OverrideStatus(TaskResult status)
    {
        var outcome = TaskResult.Failure;
        foreach (var result in _results)
        {
            if (result == TaskResult.Success)
            {
                return result;
            }

            outcome = result == TaskResult.Running ? result : outcome;
        }

        return outcome;
    }

    protected override void OnConditionalAbort(int index) => OnEnd();

    protected override void OnEnd()
    {
        _started = 0;
        Array.Clear(_results);
    }
}
