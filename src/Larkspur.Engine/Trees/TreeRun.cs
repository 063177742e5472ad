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
        var result = Run(_tree.Root);
        if (!Over && result is TaskResult.Success or TaskResult.Failure)
        {
            owner.Finish(this, result);
        }
    }

    /// <summary>Leaves every entered task, innermost first, then tells all tasks.</summary>
    public void Close()
    {
        Over = true;
        Leave(_tree.Root, TaskResult.Inactive);
        foreach (var task in _tree.Tasks)
        {
            Call(task, static t => t.OnTreeComplete());
        }
    }

    /// <summary>Calls a hook, and logs what it throws so that one task cannot take the other trees down.</summary>
    public static bool Call(TreeTask task, Action<TreeTask> hook)
    {
        try
        {
            hook(task);
            return true;
        }
        catch (Exception failure)
        {
            Report(task, failure);
            return false;
        }
    }

    private static void Report(TreeTask task, Exception failure) =>
        Log.Error($"Task {task.Name} of {task.Owner} failed: {failure}");

    private TaskResult Run(TreeTask task)
    {
        TaskResult result;
        try
        {
            if (!task.Entered)
            {
                task.Entered = true;
                task.OnStart();
            }

            result = Halted ? TaskResult.Inactive : task is ParentTask parent ? RunChildren(parent) : task.OnTick();
        }
        catch (Exception failure)
        {
            Report(task, failure);
            result = TaskResult.Failure;
        }

        if (Halted)
        {
            return TaskResult.Inactive;
        }

        if (result != TaskResult.Running)
        {
            result = result == TaskResult.Success ? result : TaskResult.Failure;
            Leave(task, result);
        }

        return result;
    }

    private TaskResult RunChildren(ParentTask parent) => parent.CanRunParallelChildren ? RunTogether(parent) : RunInTurn(parent);

    private TaskResult RunInTurn(ParentTask parent)
    {
        var children = parent.ChildTasks;
        var index = Array.FindIndex(children, static child => child.Entered);
        if (index >= 0 && parent is CompositeTask { recheck: true } composite && AbortForChangedCondition(composite, index))
        {
            index = -1;
        }

        var result = TaskResult.Success;
        var startedOne = false;
        while (!Halted)
        {
            if (index < 0)
            {
                if (!parent.CanExecute())
                {
                    return parent.OverrideStatus(result);
                }

                if (Paused || (startedOne && parent is DecoratorTask))
                {
                    return TaskResult.Running;
                }

                startedOne = true;
                index = parent.CurrentChildIndex;
                parent.OnChildStarted(index);
            }

            result = Run(children[index]);
            if (result == TaskResult.Running)
            {
                return parent.OverrideStatus(result);
            }

            if (!Halted)
            {
                parent.OnChildExecuted(index, result);
                result = parent is DecoratorTask decorator ? decorator.Decorate(result) : result;
                index = -1;
            }
        }

        return TaskResult.Inactive;
    }

    private TaskResult RunTogether(ParentTask parent)
    {
        var children = parent.ChildTasks;
        for (var index = 0; index < children.Length && !Halted && !Paused; index++)
        {
            if (!children[index].Entered)
            {
                if (!parent.CanExecute() || parent.CurrentChildIndex != index)
                {
                    continue;
                }

                parent.OnChildStarted(index);
            }

            var result = Run(children[index]);
            if (result == TaskResult.Running || Halted)
            {
                continue;
            }

            // Once a child has settled the outcome, its later siblings must not get one more tick.
            parent.OnChildExecuted(index, result);
            if (!parent.CanExecute() && parent.OverrideStatus(TaskResult.Running) is not TaskResult.Running and var settled)
            {
                return settled;
            }
        }

        return Halted ? TaskResult.Inactive : parent.OverrideStatus(TaskResult.Running);
    }

    private static bool AbortForChangedCondition(CompositeTask parent, int running)
    {
        for (var index = 0; index < running; index++)
        {
            if (parent.ChildTasks[index] is ConditionTask condition && condition.OnTick() != condition.LastResult)
            {
                Leave(parent.ChildTasks[running], TaskResult.Inactive);
                parent.OnConditionalAbort(index);
                return true;
            }
        }

        return false;
    }

    private static void Leave(TreeTask task, TaskResult result)
    {
        if (!task.Entered)
        {
            return;
        }

        task.Entered = false;
        task.LastResult = result;
        if (task is ParentTask parent)
        {
            foreach (var child in parent.ChildTasks)
            {
                Leave(child, TaskResult.Inactive);
            }
        }

        Call(task, static t => t.OnEnd());
    }
}
