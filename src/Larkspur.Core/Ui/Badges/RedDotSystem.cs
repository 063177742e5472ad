/*
 * Keeps counts in named trees of nodes and places the dots that show them. A count set on a node
 * goes up through its parents, each of which takes the sum of its children, and a dot is active
 * while its node's count is above zero. A number set directly on an inner node therefore lasts
 * only until a child's count changes.
 */
using System.Numerics;

namespace Larkspur.Core.Ui.Badges;

/// <summary>The red dots on buttons behind which something new waits. Trees and nodes are made on first use.</summary>
public sealed class RedDotSystem : ClassGameSystem<RedDotSystem>
{
    private readonly Dictionary<string, RedDotTree> _redDotTrees = new(32);

    public Sprite? redDotIcon { get; private set; }

    /// <summary>A corner of the widget, measured from its centre.</summary>
    public static Vector2 GetPos(Widget widget, RedDotLeave.Edge edge, Vector2 offset) =>
        offset + widget.SizeDelta / 2 * CornerOf(edge);

    /// <summary>
    /// Returns null only when the tree is missing and create is false, which is why callers that
    /// pass true can use the result unchecked.
    /// </summary>
    public RedDotTree? GetOrCreateTree(string treeName, bool create)
    {
        if (!_redDotTrees.TryGetValue(treeName, out var tree) && create)
            _redDotTrees[treeName] = tree = new RedDotTree(treeName);
        return tree;
    }

    public RedDotNode GetOrAddNode(string treeName, string id)
    {
        var nodes = GetOrCreateTree(treeName, true)!.nodes;
        return nodes.TryGetValue(id, out var node) ? node : nodes[id] = new RedDotNode(id);
    }

    /// <summary>
    /// A null parent leaves the node where it is and does not detach it. A new parent takes the
    /// node over, and the sums of the old and the new one are both renewed.
    /// </summary>
    public RedDotNode AddNode(string treeName, string id, RedDotNode? parent = null)
    {
        var node = GetOrAddNode(treeName, id);
        if (parent is not null)
            node.SetParent(parent);
        return node;
    }

    public RedDotNode AddNode(string treeName, string id, string parentId) =>
        AddNode(treeName, id, GetOrAddNode(treeName, parentId));

    /// <summary>An id already in use is reported, and its node replaced.</summary>
    public RedDotNode AddNewNode(string treeName, string id, string parentId)
    {
        if (GetOrCreateTree(treeName, true)!.nodes.ContainsKey(id))
        {
            Dbg.Error($"[RedDot]AddNewNodeDuplicated:{treeName},{id}");
            // Removal first takes the old count out of the sums above: a parent with 3 + 2 falls
            // from 5 to 2 when the 3 goes, and the new node joins with 0.
            RemoveNode(treeName, id);
        }

        return AddNode(treeName, id, parentId);
    }

    public void SetNumber(string treeName, string id, string parentId, int number)
    {
        var node = GetOrAddNode(treeName, id);
        // The parent id matters only while the node has no parent; later calls cannot move it.
        if (node.parent is null)
            node.SetParent(GetOrAddNode(treeName, parentId));
        node.SetNumber(number);
    }

    public void SetNumber(string treeName, string id, int number) => GetOrAddNode(treeName, id).SetNumber(number);

    public void Clear(string treeName, string id) => SetNumber(treeName, id, 0);

    public void Clear(string treeName)
    {
        if (GetOrCreateTree(treeName, false) is not { } tree)
            return;

        // Without notifying, since every parent in the tree is set to zero by this same loop.
        foreach (var node in tree.nodes.Values)
            node.SetNumber(0, false);
    }

    public void RemoveNode(string treeName, string id)
    {
        if (GetOrCreateTree(treeName, false) is { } tree && tree.nodes.Remove(id, out var node))
            node.Destroy(true);
    }

    public void DestroyTree(string treeName)
    {
        if (_redDotTrees.Remove(treeName, out var tree))
            tree.Destroy();
    }

    protected override void OnAwake() =>
        redDotIcon = AssetManager.Instance.GetSpriteFromAtlas(AssetHelper.UIAtlasName, AssetHelper.UIAtlasName, "RedDot");

    protected override void OnDestroy()
    {
        foreach (var tree in _redDotTrees.Values)
            tree.Destroy();
        _redDotTrees.Clear();
    }

    /// <summary>
    /// Signs that turn half the size into a corner, with y pointing up. For Top, a size of 100 by
    /// 40 and an offset of (4, -4) give (4 - 50, -4 + 20) = (-46, 16).
    /// </summary>
    private static Vector2 CornerOf(RedDotLeave.Edge edge) => edge switch
    {
        RedDotLeave.Edge.Left => new Vector2(-1, -1),
        RedDotLeave.Edge.Right => new Vector2(1, 1),
        RedDotLeave.Edge.Top => new Vector2(-1, 1),
        _ => new Vector2(1, -1),
    };
}
