namespace Larkspur.Core.Framework.Actors;

/// <summary>An object that carries its own link to the next of a chain, so that the chain allocates nothing.</summary>
public interface ILinkNode<T> where T : class, ILinkNode<T>
{
    ref ActorLinkNode<T> Link { get; }
}

/// <summary>A link of such a chain. The owner of the chain holds one as its head.</summary>
public struct ActorLinkNode<T> where T : class, ILinkNode<T>
{
    public T? nextNode;

    public readonly bool hasNext => nextNode is not null;

    public readonly bool Contains(T node)
    {
        for (var current = nextNode; current is not null; current = current.Link.nextNode)
        {
            if (current == node)
                return true;
        }
        return false;
    }

    public void Append(T node)
    {
        node.Link = default;
        ref var link = ref this;
        while (link.nextNode is { } next)
            link = ref next.Link;
        link.nextNode = node;
    }

    /// <summary>The node keeps its own link, so that a walk standing on it goes on with its successor.</summary>
    public void Unlink(T node)
    {
        ref var link = ref this;
        while (link.nextNode is { } next && next != node)
            link = ref next.Link;
        if (link.hasNext)
            link = node.Link;
    }

    public void Clear()
    {
        nextNode?.Link.Clear();
        nextNode = null;
    }
}
