/*
 * Drives a tree by recursion from the root. Run enters a task if need be, ticks it or its
 * children, and leaves it once it is done; RunChildren picks the loop for children in turn or
 * together. What lasts between ticks is kept in each task's run, above all Entered, by which the
 * next tick finds the children to resume. Close may come from within a hook, and the Halted checks
 * then let the recursion unwind.
 */
namespace Larkspur.Engine.Trees;

/// <summary>
/// One run of a tree, from Play to its end. Any hook may stop or replace the tree under our feet,
/// so after each call into a task the run checks whether it may go on.
/// </summary>
internal sealed class TreeRun(TreeRunner owner, TreeInstance tree)
{
    private TreeInstance _tree = tree;

    public TreeRunner Owner => owner;

    public bool Paused { get; set; }

    public bool Over { get; set; }

    /// <summary>In the manager's list of runs. Only a run that has left it may be started again.</summary>
    public bool Listed { get; set; }

    /// <summary>The same runner plays again: a run over and out of the list serves, as a new one would.</summary>
    public TreeRun Restart(TreeInstance tree)
    {
        (_tree, Paused, Over) = (tree, false, false);
        return this;
    }

    private bool Halted => Over || owner.IsDoomed;

    public void Tick()
    {
        var result = Run(_tree.Root, _tree.RootRun);
        // The root's OnEnd runs after the last Halted check in Run and may itself end this run, so
        // Over is asked again before the owner is told.
        if (!Over && result is TaskResult.Success or TaskResult.Failure)
        {
            owner.Finish(this, result);
        }
    }

    /// <summary>Leaves every entered task, innermost first, then tells all tasks.</summary>
    public void Close()
    {
        // Set before any hook is called, so that a tick still on the stack sees Halted and
        // unwinds.
        Over = true;
        Leave(_tree.RootRun, TaskResult.Inactive);
        foreach (var run in _tree.Runs)
        {
            Call(run, static r => r.Task.OnTreeComplete(r));
        }
    }

    /// <summary>Calls a hook, and logs what it throws so that one task cannot take the other trees down.</summary>
    public static bool Call(TaskRun run, Action<TaskRun> hook)
    {
        try
        {
            hook(run);
            return true;
        }
        catch (Exception failure)
        {
            Report(run, failure);
            return false;
        }
    }

    /// <summary>
    /// Uses Runner, not Owner, which throws once the tree is given back: TreeAsset.Recycle calls
    /// Reset through Call at that point.
    /// </summary>
    private static void Report(TaskRun run, Exception failure) =>
        Log.Error($"Task {run.Task.Name} of {run.Runner} failed: {failure}");

    private TaskResult Run(TreeTask task, TaskRun run)
    {
        TaskResult result;
        try
        {
            if (!run.Entered)
            {
                // Set before OnStart, so that a task whose OnStart throws still counts as entered
                // and gets its OnEnd.
                run.Entered = true;
                task.OnStart(run);
            }

            result = Halted ? TaskResult.Inactive
                : task is ParentTask parent ? RunChildren(parent, run) : task.OnTick(run);
        }
        catch (Exception failure)
        {
            Report(run, failure);
            result = TaskResult.Failure;
        }

        // Neither leaves the task nor records a result: once the run is over, leaving what is
        // entered is the work of Close.
        if (Halted)
        {
            return TaskResult.Inactive;
        }

        if (result != TaskResult.Running)
        {
            // An Inactive answer counts as Failure, and is recorded as such in LastResult.
            result = result == TaskResult.Success ? result : TaskResult.Failure;
            Leave(run, result);
        }

        return result;
    }

    private TaskResult RunChildren(ParentTask parent, TaskRun run) =>
        parent.CanRunParallelChildren ? RunTogether(parent, run) : RunInTurn(parent, run);

    private int EnteredChild(TreeTask[] children)
    {
        for (var i = 0; i < children.Length; i++)
        {
            if (_tree.Runs[children[i].Index].Entered)
            {
                return i;
            }
        }

        return -1;
    }

    private TaskResult RunInTurn(ParentTask parent, TaskRun run)
    {
        var children = parent.ChildTasks;
        var index = EnteredChild(children);
        if (index >= 0 && parent is CompositeTask { recheck: true } composite
            && AbortForChangedCondition(composite, run, index))
        {
            index = -1;
        }

        var result = TaskResult.Success;
        var startedOne = false;
        while (!Halted)
        {
            if (index < 0)
            {
                if (!parent.CanExecute(run))
                {
                    return parent.OverrideStatus(run, result);
                }

                // Asked after CanExecute, so that a decorator with nothing left to run answers in
                // the same tick. A Repeater with a count of 3, over a child that succeeds at once,
                // answers Running on the first two ticks and ends on the third.
                if (Paused || (startedOne && parent is DecoratorTask))
                {
                    return TaskResult.Running;
                }

                startedOne = true;
                index = parent.CurrentChildIndex(run);
                parent.OnChildStarted(run, index);
            }

            result = Run(children[index], _tree.Runs[children[index].Index]);
            if (result == TaskResult.Running)
            {
                return parent.OverrideStatus(run, result);
            }

            if (!Halted)
            {
                parent.OnChildExecuted(run, index, result);
                result = parent is DecoratorTask decorator ? decorator.Decorate(run, result) : result;
                index = -1;
            }
        }

        return TaskResult.Inactive;
    }

    private TaskResult RunTogether(ParentTask parent, TaskRun run)
    {
        var children = parent.ChildTasks;
        for (var index = 0; index < children.Length && !Halted && !Paused; index++)
        {
            var child = _tree.Runs[children[index].Index];
            if (!child.Entered)
            {
                // A child not yet entered starts only if the parent names it as the current one;
                // otherwise it is passed over.
                if (!parent.CanExecute(run) || parent.CurrentChildIndex(run) != index)
                {
                    continue;
                }

                parent.OnChildStarted(run, index);
            }

            var result = Run(children[index], child);
            if (result == TaskResult.Running || Halted)
            {
                continue;
            }

            // Once a child has settled the outcome, its later siblings must not get one more tick.
            parent.OnChildExecuted(run, index, result);
            if (!parent.CanExecute(run)
                && parent.OverrideStatus(run, TaskResult.Running) is not TaskResult.Running and var settled)
            {
                return settled;
            }
        }

        return Halted ? TaskResult.Inactive : parent.OverrideStatus(run, TaskResult.Running);
    }

    /// <summary>
    /// Asks the conditions before the running child again, by OnTick alone, and compares each
    /// answer with the one recorded when the condition was last left. Take a Sequence of a
    /// condition and a Delay, the Delay running at index 1: when the condition turns from Success
    /// to Failure, the Delay is left and the index goes back to 0. RunInTurn then runs the
    /// condition anew in the same tick, which records the new answer.
    /// </summary>
    private bool AbortForChangedCondition(CompositeTask parent, TaskRun run, int running)
    {
        for (var index = 0; index < running; index++)
        {
            if (parent.ChildTasks[index] is ConditionTask condition
                && _tree.Runs[condition.Index] is var asked && condition.OnTick(asked) != asked.LastResult)
            {
                Leave(_tree.Runs[parent.ChildTasks[running].Index], TaskResult.Inactive);
                parent.OnConditionalAbort(run, index);
                return true;
            }
        }

        return false;
    }

    private static void Leave(TaskRun run, TaskResult result)
    {
        if (!run.Entered)
        {
            return;
        }

        // Cleared before OnEnd, so that a hook that closes the tree cannot have this task left
        // twice. A child already left returns early above and keeps its own result.
        run.Entered = false;
        run.LastResult = result;
        if (run.Task is ParentTask parent)
        {
            foreach (var child in parent.ChildTasks)
            {
                Leave(run.RunOf(child), TaskResult.Inactive);
            }
        }

        Call(run, static r => r.Task.OnEnd(r));
    }
}
