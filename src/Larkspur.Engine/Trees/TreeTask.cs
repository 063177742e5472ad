namespace Larkspur.Engine.Trees;

/// <summary>One node of a behaviour tree. Its public fields are filled from the tree's file.</summary>
public abstract class TreeTask
{
    /// <summary>The name the tree gives it, else the name of its type.</summary>
    public string Name { get; internal set; } = "";

    public TreeRunner Owner { get; internal set; } = null!;

    public SceneObject SceneObject => Owner.SceneObject;

    /// <summary>Entered and not yet left.</summary>
    public bool Entered { get; internal set; }

    /// <summary>What it answered when it was last left.</summary>
    internal TaskResult LastResult { get; set; }

    /// <summary>Puts back the values of a task that was just made, before its fields are filled.</summary>
    public virtual void Reset()
    {
    }

    /// <summary>The task's own run, if it keeps one; the tree puts it back by its <see cref="TaskRun.Reset"/>.</summary>
    protected internal virtual TaskRun? State => null;

    /// <summary>Once, when the tree first plays.</summary>
    protected internal virtual void OnLoad()
    {
    }

    /// <summary>On each entry, just before the first tick.</summary>
    protected internal virtual void OnStart()
    {
    }

    protected internal virtual TaskResult OnTick() => TaskResult.Success;

    /// <summary>On each exit, also when the task is cut short.</summary>
    protected internal virtual void OnEnd()
    {
    }

    /// <summary>On every task, entered or not, when a run of the tree is over.</summary>
    protected internal virtual void OnTreeComplete()
    {
    }

    /// <summary>The object a field holds, or the tree's own when it holds none.</summary>
    protected SceneObject ObjectOrOwn(Shared<SceneObject> field) => field.Value.IfAlive() ?? SceneObject;

    /// <summary>The routine outlives the tree's run, but not its object.</summary>
    protected Routine StartRoutine(IEnumerator<Wait> routine) => Owner.StartRoutine(routine);

    /// <inheritdoc cref="Routine.Start(IEnumerator{Wait}, Component?, Routine?)"/>
    protected Routine StartRoutine(IEnumerator<Wait> routine, Routine? spent) => Owner.StartRoutine(routine, spent);

    public override string ToString() => Name;
}

/// <summary>A leaf that does something, at once or over many ticks.</summary>
public abstract class ActionTask : TreeTask;

/// <summary>A leaf that only asks. A composite that rechecks may tick it again while a later child runs.</summary>
public abstract class ConditionTask : TreeTask;
