namespace Larkspur.Engine.Trees;

/// <summary>The tasks and variables one runner made from an asset.</summary>
internal sealed class TreeInstance(int tasks, TreeVariables variables)
{
    public TreeInstance()
        : this(0, new TreeVariables())
    {
    }

    /// <summary>Depth first, so the root comes first.</summary>
    public TreeTask[] Tasks { get; } = new TreeTask[tasks];

    public TreeVariables Variables { get; } = variables;

    public TreeTask Root => Tasks[0];

    public bool Loaded { get; set; }

    /// <summary>Of a reused tree: the shared values its tasks were made with, for the fields that no variable is bound
    /// to.</summary>
    public Shared?[]? Own { get; set; }
}
