namespace Larkspur.Engine.Trees;

/// <summary>
/// One node of a behaviour tree: what the tree's file sets in its public fields, read only. Every hook is handed the
/// <see cref="TaskRun"/> of the instance it is called for, which holds what changes.
/// </summary>
public abstract class TreeTask
{
    /// <summary>The name the tree gives it, else the name of its type.</summary>
    public string Name { get; internal set; } = "";

    /// <summary>Its place in its tree, depth first; the run of an instance is at the same place.</summary>
    public int Index { get; internal set; }

    /// <summary>Puts back the values of a task that was just made, before its fields are filled.</summary>
    public virtual void Reset()
    {
    }

    /// <summary>A new run of the task, for one instance of its tree; a task that keeps more makes a run of its own.</summary>
    protected internal virtual TaskRun NewRun() => new();

    /// <summary>Once for each instance, when the tree first plays.</summary>
    protected internal virtual void OnLoad(TaskRun run)
    {
    }

    /// <summary>On each entry, just before the first tick.</summary>
    protected internal virtual void OnStart(TaskRun run)
    {
    }

    protected internal virtual TaskResult OnTick(TaskRun run) => TaskResult.Success;

    /// <summary>On each exit, also when the task is cut short.</summary>
    protected internal virtual void OnEnd(TaskRun run)
    {
    }

    /// <summary>On every task, entered or not, when a run of the tree is over.</summary>
    protected internal virtual void OnTreeComplete(TaskRun run)
    {
    }

    /// <summary>The object a field holds, or the tree's own when it holds none.</summary>
    protected static SceneObject ObjectOrOwn(TaskRun run, Shared<SceneObject> field) =>
        field[run].Value.IfAlive() ?? run.SceneObject;

    /// <summary>The routine outlives the tree's run, but not its object.</summary>
    protected static Routine StartRoutine(TaskRun run, IEnumerator<Wait> routine) => run.Owner.StartRoutine(routine);

    /// <inheritdoc cref="Routine.Start(IEnumerator{Wait}, Component?, Routine?)"/>
    protected static Routine StartRoutine(TaskRun run, IEnumerator<Wait> routine, Routine? spent) =>
        run.Owner.StartRoutine(routine, spent);

    public override string ToString() => Name;
}

/// <summary>A leaf that does something, at once or over many ticks.</summary>
public abstract class ActionTask : TreeTask;

/// <summary>An action that keeps a run of its own type, which its hooks are handed as that type.</summary>
public abstract class ActionTask<TRun> : ActionTask where TRun : TaskRun, new()
{
    protected internal sealed override TaskRun NewRun() => new TRun();

    protected internal sealed override void OnLoad(TaskRun run) => OnLoad((TRun)run);

    protected internal sealed override void OnStart(TaskRun run) => OnStart((TRun)run);

    protected internal sealed override TaskResult OnTick(TaskRun run) => OnTick((TRun)run);

    protected internal sealed override void OnEnd(TaskRun run) => OnEnd((TRun)run);

    protected internal sealed override void OnTreeComplete(TaskRun run) => OnTreeComplete((TRun)run);

    /// <inheritdoc cref="TreeTask.OnLoad(TaskRun)"/>
    protected virtual void OnLoad(TRun run)
    {
    }

    /// <inheritdoc cref="TreeTask.OnStart(TaskRun)"/>
    protected virtual void OnStart(TRun run)
    {
    }

    protected virtual TaskResult OnTick(TRun run) => TaskResult.Success;

    /// <inheritdoc cref="TreeTask.OnEnd(TaskRun)"/>
    protected virtual void OnEnd(TRun run)
    {
    }

    /// <inheritdoc cref="TreeTask.OnTreeComplete(TaskRun)"/>
    protected virtual void OnTreeComplete(TRun run)
    {
    }
}

/// <summary>A leaf that only asks. A composite that rechecks may tick it again while a later child runs.</summary>
public abstract class ConditionTask : TreeTask;
