/*
 * Lists the goods of the store, each with a price and a cell of items. The cell is parsed on the
 * first read of Items, and DefaultItem builds on that result.
 */
namespace Larkspur.Core.Config.Features;

/// <summary>Goods sold for gems.</summary>
[Config(preload = true, localized = true)]
public sealed class ConfigStore : ConfigSource<ConfigStore, ConfigStore.Data>
{
    public sealed class Data : IConfigData, IJsonCells
    {
        public int id;
        [TextCell] public string name = "";
        [TextCell] public string desc = "";
        public float price;
        public StoreItemType itemType;

        /// <summary>The row of the manager, bag item or pet.</summary>
        public int itemId;

        public int amount;
        public string items = "";

        private PlayerItem[]? _items;

        public int GetId => id;

        /// <summary>
        /// Decided by the item type alone; price and amount play no part.
        /// </summary>
        public bool UseGems => itemType is StoreItemType.PetFood or StoreItemType.Pet;

        public PlayerItem[]? Items => _items ??= PlayerItem.ParseArray(items);

        /// <summary>
        /// The list pattern covers both a null and an empty array, so neither throws.
        /// </summary>
        public PlayerItem? DefaultItem => Items is [var first, ..] ? first : null;

        Type? IJsonCells.JsonTypeOf(string column) => column is nameof(items) ? typeof(PlayerItem[]) : null;
    }
}
