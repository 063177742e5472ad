namespace Larkspur.Core.Config.Rewards;

/// <summary>Tests on the kind of a reward.</summary>
public static class PlayerItemUtility
{
    /// <summary>Type 0 counts too: such an item is known by its id alone.</summary>
    public static bool IsBagItemType(this PlayerItemType type) =>
        type is 0 or (>= PlayerItemType.BagItemBegin and <= PlayerItemType.BagItemEnd);

    public static bool IsPriceType(this PlayerItemType type) =>
        type is PlayerItemType.Coin or PlayerItemType.Gems or PlayerItemType.Dollar;
}
