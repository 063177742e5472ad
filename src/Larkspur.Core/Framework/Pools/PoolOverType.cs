namespace Larkspur.Core.Framework.Pools;

/// <summary>What a full pool does when nothing is free.</summary>
public enum PoolOverType
{
    /// <summary>Grows.</summary>
    Overflow = 0,

    /// <summary>Takes back its first object.</summary>
    Cycle = 1,

    /// <summary>Takes back its last object.</summary>
    Truncate = 2,
}
