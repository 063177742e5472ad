namespace Larkspur.Core.Framework.Events;

/// <summary>Tells whether the owner of a subscription still exists.</summary>
public interface IEventLife
{
    bool IsAlive { get; }
}

/// <summary>Alive until its scene object or component is destroyed.</summary>
public sealed class EventObject(object owner) : IEventLife
{
    public bool IsAlive => owner.IsAlive();
}
