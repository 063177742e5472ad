namespace Larkspur.Core.Ui.Badges;

/// <summary>The red-dot nodes of one subject, by id.</summary>
public sealed class RedDotTree(string treeName)
{
    public readonly string treeName = treeName;
    public readonly Dictionary<string, RedDotNode> nodes = new(16);

    public void Destroy()
    {
        foreach (var node in nodes.Values)
            node.Destroy(false);
        nodes.Clear();
    }
}
