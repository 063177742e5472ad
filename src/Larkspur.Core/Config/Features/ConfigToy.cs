/*
 * Describes the ornaments: their cost, the hotel they belong to and how many may be held. Raw
 * cells use 0 or empty text for a default, and the members below turn these into values that
 * callers can use directly.
 */
namespace Larkspur.Core.Config.Features;

/// <summary>Ornaments that the player places on the grounds.</summary>
[Config(localized = true)]
public sealed class ConfigToy : ConfigSource<ConfigToy, ConfigToy.Data>
{
    public sealed class Data : IConfigData
    {
        public int id;
        [TextCell] public string name = "";
        [TextCell] public string desc = "";
        public int type;
        public PlayerItemType costType;
        public float price;

        /// <summary>The hotel it belongs to; 0 for all.</summary>
        public int map;

        /// <summary>0 for no limit.</summary>
        public int maxQuantity;

        public int startQuantity;
        public string res = "";

        public int GetId => id;

        public bool Unlocked => startQuantity > 0;

        public bool CanBuy => price > 0;

        /// <summary>
        /// Turning 0 into the largest int lets callers compare a quantity without a special case.
        /// </summary>
        public int MaxQuantity => maxQuantity == 0 ? int.MaxValue : maxQuantity;

        public bool IsMap(int mapId) => map == mapId || map == 0;

        /// <summary>
        /// An ornament with id 12 and no res uses "12".
        /// </summary>
        public string GetRes() => string.IsNullOrEmpty(res) ? $"{id}" : res;
    }
}
