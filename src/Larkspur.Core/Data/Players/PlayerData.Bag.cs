namespace Larkspur.Core.Data.Players;

// The bag of pet food and training items. A record stays when its quantity runs out.
public sealed partial class PlayerData
{
    public ReactiveDataCollection<BagItemData> Items { get; set; } = new();

    public void LoadBagItems() => DataHelper.LoadCollectionData(Items);

    public void SaveBagItems(bool force) => DataHelper.SaveCollectionData(Items, force);

    public BagItemData? FindItem(int itemId) => Items.Find(itemId);

    public BagItemData? FindItem(PlayerItemType type) => FindItems(type).FirstOrDefault();

    public BagItemData? FindItem(PlayerItemType type, int effect) =>
        FindItems(type).FirstOrDefault(item => item.Config.effectType == effect);

    public IEnumerable<BagItemData> FindItems(PlayerItemType type) => Items.Where(item => item.Config.itemType == type);

    /// <summary>Counts records, not quantities.</summary>
    public int Count(PlayerItemType type) => FindItems(type).Count();

    public bool UseItem(int itemId, int quantity) => Use(FindItem(itemId), quantity) is not null;

    /// <returns>The record that was used, or null.</returns>
    public BagItemData? UseItem(PlayerItemType type, int quantity) => Use(FindItem(type), quantity);

    /// <returns>The record that was used, or null.</returns>
    public BagItemData? UseItem(PlayerItemType type, int effect, int quantity) => Use(FindItem(type, effect), quantity);

    public void AddItem(int itemId, int amount)
    {
        var item = FindItem(itemId);
        if (item is null)
        {
            item = new BagItemData { id = itemId };
            Items.Add(item);
        }

        item.AddQuantity(amount, true);
    }

    private static BagItemData? Use(BagItemData? item, int quantity) => item?.Use(quantity) == true ? item : null;
}
