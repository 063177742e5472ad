using System.Collections;

namespace Larkspur.Core.Framework.Containers;

/// <summary>An entry that gives its own key.</summary>
public interface IDictListEntry<out TKey>
{
    TKey DictKey { get; }
}

public interface IDictListEntry : IDictListEntry<int>;

/// <summary>A list in insertion order that can also be searched by key.</summary>
public class DictList<TKey, TValue>(int count = 0) : IReadOnlyCollection<TValue>
    where TKey : notnull
    where TValue : IDictListEntry<TKey>
{
    /// <summary>May be reordered in place; entries come and go only through the methods.</summary>
    public readonly List<TValue> list = new(count);

    private readonly Dictionary<TKey, TValue> _dict = new(count);

    public DictList(IReadOnlyCollection<TValue> entries) : this(entries.Count)
    {
        foreach (var entry in entries)
            Add(entry);
    }

    public int Count => list.Count;

    /// <summary>A key that is taken is an <see cref="ArgumentException"/>, and changes nothing.</summary>
    public void Add(TValue entry)
    {
        _dict.Add(entry.DictKey, entry);
        list.Add(entry);
    }

    public void UnionWith(TValue entry)
    {
        if (!list.Contains(entry))
            Add(entry);
    }

    public TValue? Find(TKey key) => _dict.GetValueOrDefault(key);

    public void Remove(TValue entry)
    {
        _dict.Remove(entry.DictKey);
        list.Remove(entry);
    }

    public void Clear()
    {
        _dict.Clear();
        list.Clear();
    }

    public List<TValue>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<TValue> IEnumerable<TValue>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>A <see cref="DictList{TKey, TValue}"/> keyed by number.</summary>
public class DictList<TValue> : DictList<int, TValue> where TValue : IDictListEntry<int>
{
    public DictList(int count = 0) : base(count)
    {
    }

    public DictList(IReadOnlyCollection<TValue> entries) : base(entries)
    {
    }
}
