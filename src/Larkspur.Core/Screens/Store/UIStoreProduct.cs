/*
 * Fills one row of the store from a config record and buys that record on a click. SetProduct must
 * run before UpdateItem, which reads the record back through Config; a row reused for another
 * offer needs both calls again, as the click buys the record set last.
 */
namespace Larkspur.Core.Screens.Store;

/// <summary>One offer in the store.</summary>
public sealed class UIStoreProduct : Component
{
    /// <summary>Shows the offer's name, which says how many it brings.</summary>
    public Label amount = null!;

    public Label description = null!;
    public Image icon = null!;
    public Button buyButton = null!;
    public SceneObject price = null!;
    public SceneObject bonus = null!;

    public ConfigStore.Data Product { get; private set; } = null!;

    public ConfigStore.Data Config => Product;

    public void SetProduct(ConfigStore.Data row)
    {
        Product = row;
        UITool.SetPrice(price, PlayerItemType.Gems, row.price);
    }

    public void UpdateItem(bool hasBonus)
    {
        bonus.SetActive(hasBonus && !Config.UseGems);
        amount.Text = Config.name;
        description.Text = Config.desc;
        // The item id is looked up among the pets for a Pet offer, and among the bag items for
        // other types.
        UITool.SetImageSprite(icon, Config.itemType == StoreItemType.Pet
            ? AssetHelper.Pet(ConfigPet.FindOfId(Config.itemId).path)
            : AssetHelper.PetFood(ConfigBagItem.FindOfId(Config.itemId).res));
    }

    public void OnClickBuy() => DataHelper.GemsBuy(Config);

    protected override void OnWake() => buyButton.Clicked += OnClickBuy;
}
