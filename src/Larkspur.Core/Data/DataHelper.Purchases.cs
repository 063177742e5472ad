/*
 * Sells toys, pets and store goods through one routine that checks the balance, delivers, charges
 * and shows a toast. What to deliver is passed in as a callback, so each kind of purchase differs
 * only in that step, its price and its currency.
 */
namespace Larkspur.Core.Data;

// Purchases for coins and gems. Each tells the player how it went and answers whether it happened.
public static partial class DataHelper
{
    /// <summary>The price is the same for any quantity.</summary>
    public static bool BuyToy(ConfigToy.Data toy, int quantity = 1) =>
        toy.IsMap(HotelData.HotelId)
        && !PlayerData.Data.IsToyFull(toy.id, includeMap: true)
        && Buy(toy.costType, toy.price, "购买玩具", () => PlayerData.Data.AddToy(toy, quantity, true));

    public static bool BuyPet(int petId, float price) => Buy(PlayerItemType.Gems, price, "购买宠物", () => PetData.Add(petId));

    public static bool GemsBuy(ConfigStore.Data goods) => Buy(PlayerItemType.Gems, goods.price, null, () =>
    {
        switch (goods.itemType)
        {
            case StoreItemType.Manager:
                PlayerData.Data.AddNewOperator(goods.itemId, true);
                break;
            case StoreItemType.PetFood:
                // An amount of 0 or less still delivers one.
                PlayerData.Data.AddItem(goods.itemId, Math.Max(1, goods.amount));
                break;
            case StoreItemType.Pet:
                PetData.Add(goods.itemId);
                break;
        }
    });

    private static bool Buy(PlayerItemType currency, float price, string? title, Action deliver)
    {
        try
        {
            // With the flag set, too few coins or gems throws and ends in the catch below, where
            // the player is told why.
            if (!EnoughCost(currency, price, true))
                return false;

            // Delivery comes before the charge, so an HException thrown here costs the player
            // nothing.
            deliver();
            // Gems are cut to whole numbers here as in the check: 9.9 takes 9.
            AddPlayerItem(currency, -price, true);
            UITool.ShowUIStringToast("Store/PurchaseSuccess", true);
            return true;
        }
        catch (HException refusal)
        {
            Utility.Warning(refusal, title);
            UITool.ShowToastException(refusal);
            return false;
        }
    }
}
