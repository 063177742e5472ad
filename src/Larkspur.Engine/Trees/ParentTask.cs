namespace Larkspur.Engine.Trees;

/// <summary>A task with children. The run asks these hooks which child comes next and what the outcome is.</summary>
public abstract class ParentTask : TreeTask
{
    public IReadOnlyList<TreeTask> Children => ChildTasks;

    internal TreeTask[] ChildTasks { get; set; } = [];

    protected internal virtual bool CanRunParallelChildren => false;

    /// <summary>The child to start when <see cref="CanExecute"/> says yes.</summary>
    protected internal virtual int CurrentChildIndex(TaskRun run) => 0;

    protected internal abstract bool CanExecute(TaskRun run);

    protected internal virtual void OnChildStarted(TaskRun run, int index)
    {
    }

    protected internal virtual void OnChildExecuted(TaskRun run, int index, TaskResult result)
    {
    }

    /// <summary>Has the last word on every tick. Anything but Running stops the children that still run.</summary>
    protected internal virtual TaskResult OverrideStatus(TaskRun run, TaskResult status) => status;
}

/// <summary>A parent of several children. Its result is that of the last one, or Success when it ran none.</summary>
public abstract class CompositeTask : ParentTask
{
    /// <summary>
    /// Asks the conditions before the running child again on every tick, and goes back to one whose answer changed.
    /// </summary>
    public readonly bool recheck;

    protected internal virtual void OnConditionalAbort(TaskRun run, int index)
    {
    }
}

/// <summary>A parent of one child, which it starts at most once a tick.</summary>
public abstract class DecoratorTask : ParentTask
{
    /// <summary>Turns the result of a child that has ended into the decorator's own.</summary>
    protected internal virtual TaskResult Decorate(TaskRun run, TaskResult childResult) => childResult;
}
