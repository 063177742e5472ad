namespace Larkspur.Core.Framework.Events;

/// <summary>A slot of callbacks with one budget of calls for all of them.</summary>
public class SimpleAction<T>
{
    private Action<T>? _action;
    private int _callTimes;

    public bool HasCallbacks => _action is not null;

    /// <summary>Holds the callback once, at the end, and sets the whole slot's budget; 0 or less is no limit.</summary>
    public void Add(Action<T> callback, int times = -1)
    {
        _action -= callback;
        _action += callback;
        _callTimes = times;
    }

    public void AddEphemeral(Action<T> callback) => Add(callback, 1);

    public void Call(T value)
    {
        _action?.Invoke(value);
        if (_callTimes > 0 && --_callTimes == 0)
            _action = null;
    }

    public void Clear() => (_action, _callTimes) = (null, 0);
}

public sealed class SimpleAction : SimpleAction<object?>;
