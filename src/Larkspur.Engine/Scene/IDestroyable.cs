using System.Diagnostics.CodeAnalysis;

namespace Larkspur.Engine.Scene;

/// <summary>Something that references can outlive.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

/// <summary>The one way to ask whether a reference still leads anywhere, whatever type or interface it is held as.</summary>
public static class Liveness
{
    /// <summary>Neither null nor destroyed.</summary>
    public static bool IsAlive<T>([NotNullWhen(true)] this T? reference) where T : class =>
        reference is not (null or IDestroyable { IsDestroyed: true });

    /// <summary>The reference, or null once it is destroyed.</summary>
    public static T? IfAlive<T>(this T? reference) where T : class => reference.IsAlive() ? reference : null;
}
