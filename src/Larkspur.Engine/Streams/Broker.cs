/*
 * Keeps one subject per message type, made by the first Receive. Publish looks up the compile-time
 * T, so a Dog published as Animal reaches only Animal's subscribers.
 */
using R3;

namespace Larkspur.Engine.Streams;

/// <summary>Delivers messages by their type, within the call that publishes them.</summary>
public sealed class Broker : IDisposable
{
    private readonly Dictionary<Type, object> _subjects = [];
    private readonly Subject<Unit> _ended = new();

    public static Broker Default { get; set; } = new();

    public void Publish<T>(T message)
    {
        if (_subjects.TryGetValue(typeof(T), out var subject))
            ((Subject<T>)subject).OnNext(message);
    }

    public Observable<T> Receive<T>()
    {
        if (!_subjects.TryGetValue(typeof(T), out var subject))
            _subjects[typeof(T)] = subject = new Subject<T>();
        return ((Subject<T>)subject).TakeUntil(_ended);
    }

    /// <summary>Completes every present subscription.</summary>
    public void Dispose()
    {
        _subjects.Clear();
        // Sends a value instead of completing, so _ended can end later subscriptions too and the
        // broker stays usable.
        _ended.OnNext(Unit.Default);
    }
}
