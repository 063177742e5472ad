using System.Collections.ObjectModel;
using R3;

namespace Larkspur.Engine.Streams;

/// <summary>A list that reports each change within the call that made it.</summary>
public class ReactiveList<T> : Collection<T>, IDisposable
{
    private readonly Subject<(int Index, T Value)> _added = new(), _removed = new();
    private readonly Subject<(int Index, T OldValue, T NewValue)> _replaced = new();

    public ReactiveList()
    {
    }

    public ReactiveList(IEnumerable<T> items) : base([.. items])
    {
    }

    public Observable<(int Index, T Value)> Added => _added;
    public Observable<(int Index, T Value)> Removed => _removed;

    /// <summary>Also raised when an element is replaced by itself, which is how its owner announces a change inside it.</summary>
    public Observable<(int Index, T OldValue, T NewValue)> Replaced => _replaced;

    /// <summary>Completes the subscribers. The list stays usable, and silent.</summary>
    public virtual void Dispose()
    {
        _added.OnCompleted();
        _removed.OnCompleted();
        _replaced.OnCompleted();
    }

    protected override void InsertItem(int index, T item)
    {
        base.InsertItem(index, item);
        _added.OnNext((index, item));
    }

    protected override void RemoveItem(int index)
    {
        var item = this[index];
        base.RemoveItem(index);
        _removed.OnNext((index, item));
    }

    protected override void SetItem(int index, T item)
    {
        var old = this[index];
        base.SetItem(index, item);
        _replaced.OnNext((index, old, item));
    }
}
