/*
 * Keeps its progress in a Run, where started is both the number of children begun and the index of
 * the next one. Each start advances it without waiting for a result, so children overlap, and
 * OverrideStatus folds the recorded results into one status.
 */
namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>Runs all its children at once. The first to succeed settles it; it fails only when all have failed.</summary>
public sealed class EverParallel : CompositeTask
{
    protected override bool CanRunParallelChildren => true;

    protected override TaskRun NewRun() => new Run();

    protected override int CurrentChildIndex(TaskRun run) => ((Run)run).started;

    protected override void OnLoad(TaskRun run) => ((Run)run).results = new TaskResult[Children.Count];

    protected override bool CanExecute(TaskRun run) => ((Run)run).started < Children.Count;

    protected override void OnChildStarted(TaskRun run, int index)
    {
        var all = (Run)run;
        all.started++;
        all.results[index] = TaskResult.Running;
    }

    protected override void OnChildExecuted(TaskRun run, int index, TaskResult result) => ((Run)run).results[index] = result;

    /// <summary>
    /// A success wins wherever it stands. Otherwise one running child keeps the whole running:
    /// Failure, Running, Failure gives Running, because a later failure leaves the outcome as it
    /// is.
    /// </summary>
    protected override TaskResult OverrideStatus(TaskRun run, TaskResult status)
    {
        var outcome = TaskResult.Failure;
        foreach (var result in ((Run)run).results)
        {
            if (result == TaskResult.Success)
            {
                return result;
            }

            outcome = result == TaskResult.Running ? result : outcome;
        }

        return outcome;
    }

    /// <summary>
    /// Ignores the index and starts over from the first child, with old results wiped.
    /// </summary>
    protected override void OnConditionalAbort(TaskRun run, int index) => OnEnd(run);

    protected override void OnEnd(TaskRun run)
    {
        var all = (Run)run;
        all.started = 0;
        Array.Clear(all.results);
    }

    private sealed class Run : TaskRun
    {
        /// <summary>Of each child, made when the tree first plays.</summary>
        public TaskResult[] results = [];

        public int started;

        public override void Reset() => (results, started) = ([], 0);
    }
}
