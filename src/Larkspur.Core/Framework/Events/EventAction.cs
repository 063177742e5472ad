namespace Larkspur.Core.Framework.Events;

/// <summary>One subscription to a <see cref="SafeEvent{T}"/>.</summary>
public sealed class EventAction<T>(object id, Action<T>? action, int? times = null)
{
    /// <summary>A number or any key object. Keys are compared by equality: hashes alone would confuse two of them.</summary>
    public readonly object id = id;

    public Action<T>? action = action;

    /// <summary>Calls left; none for no limit.</summary>
    public int? times = times;

    public IEventLife? life;
    public bool dead;

    /// <summary>A subscription that ends when the scene object or component is destroyed.</summary>
    public EventAction(object id, Action<T>? action, object owner) : this(id, action) => life = new EventObject(owner);

    public bool HasTimes => times.HasValue;

    public bool Timeout => times <= 0;

    public bool IsAlive => life?.IsAlive ?? true;

    public bool IsDead => dead || Timeout || !IsAlive;

    public void Invoke(T argument)
    {
        action?.Invoke(argument);
        times--;
    }
}
