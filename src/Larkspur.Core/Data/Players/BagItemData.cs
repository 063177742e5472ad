/*
 * Pairs an item's id with an observable stock count, which Use lowers only when the stock covers
 * the amount. The methods that change it all end in SetQuantity.
 */
namespace Larkspur.Core.Data.Players;

/// <summary>How many the player holds of one kind of bag item.</summary>
[SaveData(SaveDataPath.Player, array: true)]
public sealed class BagItemData : SaveData<BagItemData>
{
    /// <summary>
    /// Exclusive: a row with id 10000 itself stays out of the default bag.
    /// </summary>
    private const int LastReservedId = 10000;

    public int id;
    public Reactive<int> quantity = new(0);

    private ConfigBagItem.Data? _config;

    public override int Id => id;

    public ConfigBagItem.Data Config
    {
        // The row is looked up once and kept, so id must be set before the first read.
        get => _config ??= ConfigBagItem.FindOfId(id);
        set => _config = value;
    }

    /// <summary>One of every item.</summary>
    public static List<BagItemData> CreateDefault() =>
    [
        .. ConfigBagItem.FindAll()
            .Where(row => row.id > LastReservedId)
            .Select(row => new BagItemData { id = row.id, Config = row, quantity = new(1) }),
    ];

    public void SetQuantity(int value, bool save)
    {
        // Adding -5 to a stock of 3 stores 0, not -2.
        quantity.Value = Math.Max(0, value);
        this.SaveOrDirty(save);
    }

    public void AddQuantity(int value, bool save) => SetQuantity(quantity.Value + value, save);

    public bool Usable(int amount = 1) => quantity.Value >= amount;

    public bool Use(int amount = 1)
    {
        if (!Usable(amount))
            return false;

        AddQuantity(-amount, true);
        return true;
    }
}
