namespace Larkspur.Core.Screens.Events;

/// <summary>One sector of the prize wheel. Its angles are degrees clockwise from the pointer.</summary>
public sealed class ItemSlot
{
    /// <summary>The pointer never stops this close to an edge.</summary>
    private const float Margin = 8;

    public ConfigLuckyDraw.LuckyItem item;

    public float StartZ { get; set; }

    public float EndZ { get; set; }

    /// <summary>The stop last drawn for it.</summary>
    public float TargetZ { get; private set; }

    /// <summary>The prize last drawn for it.</summary>
    public ConfigLuckyDraw.Data? Data { get; set; }

    /// <summary>The prize its sector shows, of the tier that the next spin draws from; null when the tier has none of
    /// its kind.</summary>
    public ConfigLuckyDraw.Data? Shown { get; set; }

    public float GetZ() => TargetZ = Math.Clamp(Rng.Range(StartZ + Margin, EndZ - Margin), StartZ, EndZ);
}

/// <summary>A kind of prize with its chance within a tier.</summary>
public sealed class ItemSetting : IWeight
{
    public int itemId;
    public ConfigLuckyDraw.LuckyItem item;
    public int tier;
    public float weight;

    public float GetWeight => weight;
}
