namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>Runs all its children at once. The first to succeed settles it; it fails only when all have failed.</summary>
public sealed class EverParallel : CompositeTask
{
    private readonly Run _run = new();

    protected override int CurrentChildIndex => _run.started;

    protected override TaskRun State => _run;

    protected override bool CanRunParallelChildren => true;

    protected override void OnLoad() => _run.results = new TaskResult[Children.Count];

    protected override bool CanExecute() => _run.started < Children.Count;

    protected override void OnChildStarted(int index)
    {
        _run.started++;
        _run.results[index] = TaskResult.Running;
    }

    protected override void OnChildExecuted(int index, TaskResult result) => _run.results[index] = result;

    protected override TaskResult OverrideStatus(TaskResult status)
    {
        var outcome = TaskResult.Failure;
        foreach (var result in _run.results)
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
        _run.started = 0;
        Array.Clear(_run.results);
    }

    private sealed class Run : TaskRun
    {
        /// <summary>Of each child, made when the tree first plays.</summary>
        public TaskResult[] results = [];

        public int started;

        public override void Reset() => (results, started) = ([], 0);
    }
}
