namespace Larkspur.Engine.Trees;

/// <summary>What one runner holds of an asset: a run of each task, the shared values and the variables.</summary>
internal sealed class TreeInstance(TreeTask[] tasks, int slots, TreeVariables variables)
{
    public TreeInstance()
        : this([], 0, new TreeVariables())
    {
    }

    /// <summary>The asset's tasks, depth first, so the root comes first; shared by every instance.</summary>
    public TreeTask[] Tasks { get; } = tasks;

    /// <summary>A run for each task, at the task's own index.</summary>
    public TaskRun[] Runs { get; } = new TaskRun[tasks.Length];

    /// <summary>The values of the tasks' shared fields: a variable of this instance, a global one, or a value of its
    /// own.</summary>
    public Shared?[] Slots { get; } = new Shared?[slots];

    public TreeVariables Variables { get; } = variables;

    public TreeTask Root => Tasks[0];

    public TaskRun RootRun => Runs[0];

    public bool Loaded { get; set; }
}
