/*
 * Lists the weighted prizes of the wheel by tier and turns the wheel's items into the item types
 * of a player. Rows offer their weight through IWeight, so code that draws by weight needs to know
 * nothing else about them.
 */
namespace Larkspur.Core.Config.Features;

/// <summary>The prizes of the wheel. The more cash a player has collected, the higher the tier drawn from.</summary>
[Config(preload = true, localized = true)]
public sealed class ConfigLuckyDraw : ConfigSource<ConfigLuckyDraw, ConfigLuckyDraw.Data>
{
    public const int MaxStarLevel = 5;

    public enum LuckyItem
    {
        ThankYou = 1,
        Gems = 2,
        Coin = 3,
        Cash = 4,
    }

    /// <summary>
    /// Tiers are ignored: if several rows carry the item, the first one found is returned.
    /// </summary>
    public static Data? FindOfType(LuckyItem item) => FindFirst(item, static (row, item) => row.item == item);

    /// <summary>
    /// ThankYou has no matching item type and gives 0.
    /// </summary>
    public static PlayerItemType Convert(LuckyItem item) => item switch
    {
        LuckyItem.Gems => PlayerItemType.Gems,
        LuckyItem.Coin => PlayerItemType.Coin,
        LuckyItem.Cash => PlayerItemType.Dollar,
        _ => 0,
    };

    public sealed class Data : IConfigData, IWeight
    {
        public int id;
        public int tier;
        public float weight;
        public LuckyItem item;
        public float quantity;

        public int GetId => id;

        public float GetWeight => weight;
    }
}
