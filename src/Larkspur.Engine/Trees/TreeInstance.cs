namespace Larkspur.Engine.Trees;

/// <summary>The tasks and variables one runner made from an asset.</summary>
internal sealed class TreeInstance
{
    /// <summary>Depth first, so the root comes first.</summary>
    public List<TreeTask> Tasks { get; } = [];

    public TreeVariables Variables { get; } = new();

    public TreeTask Root => Tasks[0];

    public bool Loaded { get; set; }
}
