namespace Larkspur.Core.Framework.Messages;

/// <summary>
/// The message bus of the loaded hotel. A message reaches its receivers at once, in the order they registered.
/// A handler that throws or changes the id's receivers ends the delivery, so handlers remove themselves on the next frame.
/// </summary>
public sealed class Telecaster : ClassGameSystem<Telecaster>
{
    private readonly Dictionary<int, List<Receiver>> _listeners = new(128);
    private readonly CompositeDisposable _disposer = [];

    /// <summary>
    /// A target has one receiver per id, whose callback stays unless replaced. Without a target each call adds one.
    /// </summary>
    public void Register<T>(int id, Action<T> action, object? target = null, bool replace = false)
    {
        if (!_listeners.TryGetValue(id, out var receivers))
            _listeners[id] = receivers = new List<Receiver>(32);

        var existing = target is null ? null : (Receiver<T>?)receivers.Find(receiver => receiver.target == target);
        if (existing is null)
            receivers.Add(new Receiver<T>(id, target, action));
        else if (replace)
            existing.action = action;
    }

    public void Register<T>(string name, Action<T> action, object? target = null, bool replace = false) =>
        Register(Msg.IdOf(name), action, target, replace);

    public void Register<T>(Action<T> action, object? target = null, bool replace = false) =>
        Register(Msg.IdOf<T>(), action, target, replace);

    public void Register(int id, Action<object?> action, object? target = null, bool replace = false) =>
        Register<object?>(id, action, target, replace);

    public void SendT<T>(int id, T payload)
    {
        if (!_listeners.TryGetValue(id, out var receivers))
            return;
        try
        {
            foreach (var receiver in receivers)
                ((Receiver<T>)receiver).action?.Invoke(payload);
        }
        catch (Exception exception)
        {
            Utility.Error(exception);
        }
    }

    public void SendT<T>(string name, T payload) => SendT(Msg.IdOf(name), payload);

    public void SendT<T>(T payload) => SendT(Msg.IdOf<T>(), payload);

    public void Send(int id, object? token = null) => SendT(id, token);

    /// <summary>Removes the receivers with this callback; without a callback, all of the id.</summary>
    public void UnRegister<T>(int id, Action<T>? action)
    {
        if (action is null)
            _listeners.Remove(id);
        else if (_listeners.TryGetValue(id, out var receivers))
            receivers.RemoveAll(receiver => ((Receiver<T>)receiver).action == action);
    }

    public void UnRegister<T>(Action<T>? action) => UnRegister(Msg.IdOf<T>(), action);

    public void UnRegister(int id, Action<object?>? action) => UnRegister<object?>(id, action);

    public void UnRegisterByTarget(int id, object? target)
    {
        if (target is not null && _listeners.TryGetValue(id, out var receivers))
            receivers.RemoveAll(receiver => receiver.target == target);
    }

    public void UnRegisterByTarget<T>(object? target) => UnRegisterByTarget(Msg.IdOf<T>(), target);

    public void UnRegisterOnNextFrame(int id, object? target) =>
        _disposer.Add(MainThread.NextFrame(() => UnRegisterByTarget(id, target)));

    /// <summary>Takes effect on the next frame.</summary>
    public void UnRegisterAllByTarget(object? target)
    {
        if (target is null)
            return;
        _disposer.Add(MainThread.NextFrame(() =>
        {
            foreach (var id in _listeners.Keys)
                UnRegisterByTarget(id, target);
        }));
    }

    protected override void OnDestroy()
    {
        _listeners.Clear();
        _disposer.Dispose();
    }
}
