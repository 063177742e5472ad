namespace Larkspur.Core.Framework.Messages;

/// <summary>One subscription on the bus. The target is its owner, compared by identity.</summary>
public abstract class Receiver(int id, object? target)
{
    public readonly int id = id;
    public readonly object? target = target;
}

public sealed class Receiver<T>(int id, object? target, Action<T>? action) : Receiver(id, target)
{
    public Action<T>? action = action;
}
