namespace Larkspur.Core.Framework.Events;

/// <summary>
/// An event with one subscription per key. It drops dead subscribers as it goes, and its handlers may change it.
/// </summary>
public class SafeEvent<T>
{
    private readonly List<EventAction<T>> _events = new(8);

    // One cursor per Invoke in progress: a handler may raise the event again, or remove any subscription.
    private readonly List<int> _cursors = [];

    /// <summary>A subscription under a key that is taken replaces the old one in its place.</summary>
    public void Add(EventAction<T> subscription)
    {
        var index = FindIndex(subscription.id);
        if (index >= 0)
            _events[index] = subscription;
        else
            _events.Add(subscription);
    }

    public void Add(object key, Action<T> callback, int? times = null) => Add(new EventAction<T>(key, callback, times));

    public void Add(Action<T> callback, int? times = null) => Add(callback, callback, times);

    public int FindIndex(object key)
    {
        for (var i = 0; i < _events.Count; i++)
        {
            if (_events[i].id.Equals(key))
                return i;
        }
        return -1;
    }

    public EventAction<T>? Find(object key) => FindIndex(key) is >= 0 and var index ? _events[index] : null;

    public void Remove(object key)
    {
        if (FindIndex(key) is >= 0 and var index)
            RemoveAt(index);
    }

    /// <summary>The subscription is dropped at the next <see cref="Invoke"/>.</summary>
    public void MarkDead(object key) => Find(key)?.dead = true;

    public void Clear()
    {
        while (_events.Count > 0)
            RemoveAt(_events.Count - 1);
    }

    /// <summary>Calls every live subscription, also those added on the way. The id selects nothing.</summary>
    public void Invoke(T argument = default!, int id = 0)
    {
        var depth = _cursors.Count;
        _cursors.Add(0);
        try
        {
            while (_cursors[depth] < _events.Count)
            {
                var subscription = _events[_cursors[depth]++];
                if (!subscription.IsDead)
                    subscription.Invoke(argument);
                if (subscription.IsDead && _events.IndexOf(subscription) is >= 0 and var index)
                    RemoveAt(index);
            }
        }
        finally
        {
            _cursors.RemoveAt(depth);
        }
    }

    private void RemoveAt(int index)
    {
        _events.RemoveAt(index);
        for (var i = 0; i < _cursors.Count; i++)
        {
            if (_cursors[i] > index)
                _cursors[i]--;
        }
    }
}

public sealed class SafeEvent : SafeEvent<object?>;
