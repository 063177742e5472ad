namespace Larkspur.Core.Framework.Containers;

/// <summary>
/// A linked list with constant-time membership and removal that may change while it is walked:
/// a walk reaches entries added on the way and skips those removed.
/// </summary>
public sealed class Linker<T> : IDisposable where T : class
{
    private readonly Dictionary<T, LinkerNode<T>> m_Lookup = new(ReferenceEqualityComparer.Instance);

    public LinkerNode<T>? head { get; private set; }

    public LinkerNode<T>? last { get; private set; }

    public int count => m_Lookup.Count;

    public bool Contains(T entry) => m_Lookup.ContainsKey(entry);

    public void AddLast(T entry)
    {
        if (Contains(entry))
        {
            Dbg.Error($"Duplicated entry:{entry}");
            return;
        }

        var node = new LinkerNode<T> { curr = entry, prev = last };
        last?.next = node;
        head ??= node;
        last = node;
        m_Lookup.Add(entry, node);
    }

    public bool Remove(T entry)
    {
        if (!m_Lookup.Remove(entry, out var node))
            return false;

        node.prev?.next = node.next;
        node.next?.prev = node.prev;
        if (head == node)
            head = node.next;
        if (last == node)
            last = node.prev;
        node.curr = null;
        return true;
    }

    public void Dispose()
    {
        for (var node = head; node is not null; node = node.next)
            node.curr = null;
        head = last = null;
        m_Lookup.Clear();
    }

    public Enumerator GetEnumerator() => new(this);

    public struct Enumerator(Linker<T> list)
    {
        private LinkerNode<T>? _node;

        public readonly T Current => _node!.curr!;

        public bool MoveNext()
        {
            // A removed node knows nothing of what was appended since, so go on from the nearest living one behind it.
            while (_node is { disposed: true })
                _node = _node.prev;
            _node = _node is null ? list.head : _node.next;
            return _node is not null;
        }
    }
}

/// <summary>A node of a <see cref="Linker{T}"/>. It keeps its links after removal, for a walk that stands on it.</summary>
public sealed class LinkerNode<T> where T : class
{
    public LinkerNode<T>? next;
    public LinkerNode<T>? prev;
    public T? curr;

    public bool disposed => curr is null;
}
