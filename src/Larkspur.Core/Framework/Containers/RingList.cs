using System.Collections;

namespace Larkspur.Core.Framework.Containers;

/// <summary>A fixed ring of slots with a cursor on the latest entry. A new entry overwrites the oldest.</summary>
public sealed class RingList<T>(int length) : IEnumerable<T?>
{
    public readonly T?[] contents = new T?[length];

    /// <summary>The cursor; -1 while the ring is empty.</summary>
    public int indexer = -1;

    public bool Empty => indexer < 0;

    public int left => Index(indexer - 1);

    public int right => Index(indexer + 1);

    public T? this[int index]
    {
        get => contents[index];
        set => contents[index] = value;
    }

    public static implicit operator bool(RingList<T> ring) => !ring.Empty;

    /// <summary>Wraps a position that is one step outside the ring.</summary>
    public int Index(int i) => i >= contents.Length ? 0 : i < 0 ? contents.Length - 1 : i;

    public bool Inside(int i) => i >= 0 && i < contents.Length;

    public T? Get(int i) => Inside(i) ? contents[i] : default;

    public void Set(int i, T entry)
    {
        if (Inside(i))
            contents[i] = entry;
    }

    public T? GetCurrent() => Get(indexer);

    public void Enqueue(T entry)
    {
        indexer = right;
        contents[indexer] = entry;
    }

    public T? Dequeue()
    {
        if (Empty)
            return default;
        var entry = contents[indexer];
        indexer = left;
        return entry;
    }

    /// <summary>Steps a position round the ring; true once it is at the target.</summary>
    public bool MoveNext(ref int position, int step, out T? entry, int target)
    {
        entry = default;
        if (Empty)
            return true;
        position = Index(position + step);
        entry = contents[position];
        return position == target;
    }

    public void Clear()
    {
        Array.Clear(contents);
        indexer = -1;
    }

    /// <summary>Dequeues one entry.</summary>
    public IEnumerator<T?> GetEnumerator()
    {
        yield return Dequeue();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
