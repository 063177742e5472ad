using System.Numerics;

namespace Larkspur.Core.Ui.Badges;

/// <summary>A count of new things. An inner node holds the sum of its children, so the whole way to a leaf shows dots.</summary>
public sealed class RedDotNode(string id)
{
    public readonly string id = id;
    public readonly List<RedDotNode> children = new(8);

    public int number { get; private set; }

    public RedDotLeave? leave { get; private set; }

    public RedDotNode? parent { get; private set; }

    public void SetNumber(int value, bool notify = true)
    {
        var changed = value != number;
        number = value;
        leave?.SetNumber(value);
        if (notify && changed)
            parent?.NotifyChildNumberChange();
    }

    public int GetChildrenSum() => children.Sum(child => child.number);

    public void NotifyChildNumberChange() => SetNumber(GetChildrenSum());

    public void SetParent(RedDotNode? newParent)
    {
        if (newParent == parent)
            return;

        parent?.RemoveChild(this);
        parent?.NotifyChildNumberChange();
        newParent?.AddChild(this);
        newParent?.NotifyChildNumberChange();
        parent = newParent;
    }

    public void AddChild(RedDotNode child)
    {
        if (!children.Contains(child))
            children.Add(child);
    }

    public void RemoveChild(RedDotNode child) => children.Remove(child);

    public void AddLeave(Component widget) => AddLeave(widget, new Vector2(4, -4));

    public void AddLeave(Component widget, Vector2 offset) => AddLeave(widget.SceneObject.Widget(), RedDotLeave.Edge.Top, offset);

    /// <summary>A node that already has a dot keeps it where it is, unless its widget is gone.</summary>
    public void AddLeave(Widget attach, RedDotLeave.Edge edge, Vector2 offset)
    {
        if (leave is null || !leave.attach.IsAlive())
            leave = new RedDotLeave(attach, edge, offset);
        leave.AddIcon(RedDotSystem.Instance.redDotIcon);
        leave.SetNumber(number);
    }

    public void Destroy(bool notify)
    {
        leave?.Destroy();
        leave = null;
        if (notify)
            SetParent(null);
        else
            parent = null;
        children.Clear();
    }
}
