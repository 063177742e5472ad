using R3;

namespace Larkspur.Engine.Streams;

/// <summary>
/// A value that tells subscribers its present state at once and then every change. A subscriber may set it:
/// all hear the new value, and those not yet told of the older one never hear that.
/// </summary>
public sealed class Reactive<T>(T value) : Observable<T>, IDisposable
{
    private Observer<T>[] _observers = [];
    [Saved("value")] private T _value = value;
    private int _notifications;

    public Reactive() : this(default!)
    {
    }

    public T Value
    {
        get => _value;
        set
        {
            if (!EqualityComparer<T>.Default.Equals(_value, value))
                SetAndNotify(value);
        }
    }

    /// <summary>Notifies even when the value is unchanged.</summary>
    public void SetAndNotify(T value)
    {
        _value = value;
        ForceNotify();
    }

    public void ForceNotify()
    {
        var notification = ++_notifications;
        foreach (var observer in _observers)
        {
            observer.OnNext(_value);
            if (notification != _notifications)
                return;
        }
    }

    /// <summary>Completes the present subscribers. The value stays usable.</summary>
    public void Dispose()
    {
        foreach (var observer in _observers)
            observer.OnCompleted();
        _observers = [];
    }

    public override string ToString() => _value?.ToString() ?? "";

    protected override IDisposable SubscribeCore(Observer<T> observer)
    {
        _observers = [.. _observers, observer];
        observer.OnNext(_value);
        return Disposable.Create(() => _observers = Array.FindAll(_observers, other => other != observer));
    }
}
