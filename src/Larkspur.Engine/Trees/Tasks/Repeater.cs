/*
 * Counts the finished runs of its child, and after each lets CanExecute decide whether another may
 * start; TreeRun puts a second start off to the next tick.
 */
namespace Larkspur.Engine.Trees.Tasks;

/// <summary>Runs its child a number of times or for ever, starting it at most once a tick.</summary>
public sealed class Repeater : DecoratorTask
{
    public readonly Shared<int> count = 1;
    public readonly bool forever;
    public readonly bool endOnFailure;

    protected internal override TaskRun NewRun() => new Run();

    /// <summary>
    /// The count is read on every call, so a variable changed midway takes effect; at 0 no child
    /// starts unless forever is set.
    /// </summary>
    protected internal override bool CanExecute(TaskRun run) =>
        run is Run repeat && (forever || repeat.done < count[run].Value) && !(endOnFailure && repeat.failed);

    protected internal override void OnChildExecuted(TaskRun run, int index, TaskResult result)
    {
        var repeat = (Run)run;
        repeat.done++;
        repeat.failed = result == TaskResult.Failure;
    }

    protected internal override void OnEnd(TaskRun run) => run.Reset();

    private sealed class Run : TaskRun
    {
        public int done;
        public bool failed;

        public override void Reset() => (done, failed) = (0, false);
    }
}
