/*
 * Changes an item's level by purchase, by rent or by buying the rent out. Each player action first
 * runs a check that can refuse, then hands PlayerAction.Send the change to apply. A change of
 * level clears the old model, alters the record and lets the owner follow up, in that order; a
 * buyout leaves the model alone, as the rented level is already on show. One subscription,
 * _rentSubscriber, notices when a rent runs out.
 */
using System.Diagnostics.CodeAnalysis;

namespace Larkspur.Core.Hotel.Items;

// Levelling up, renting the next level for a while, and buying a rented level out.
public partial class RoomItem
{
    /// <summary>
    /// At most one watch is live, as StartRentTime disposes the last before subscribing. Null until
    /// the item is first rented or built while in rent.
    /// </summary>
    private IDisposable? _rentSubscriber;

    /// <summary>Refuses, with a toast, while the last purchase's model is still loading.</summary>
    public bool IsOpTooFast()
    {
        if (IsSpawningItem)
            UITool.ShowUIStringToast("TooFast");
        return IsSpawningItem;
    }

    /// <summary>
    /// The loading test comes first, so TryLevelUp is not even asked while a model is on its way.
    /// </summary>
    public bool LevelUp(Action<MsgData>? complete) => PlayerAction.Try("道具升级", () =>
        !IsOpTooFast() && ItemData!.TryLevelUp(out var next)
        && PlayerAction.Send(Msg.RoomItemLevelUp, () => OnBought(next), complete));

    public bool TryRent() => TryRent(out _);

    /// <summary>
    /// False is an ordinary refusal; an exception means the record or the item table is broken. On
    /// a refusal for lack of power, next is already filled in, so go by the result and not by next.
    /// </summary>
    public bool TryRent([NotNullWhen(true)] out ConfigItem.Data? next)
    {
        next = null;
        if (IsOpTooFast())
            return false;

        ItemData data = ItemData ?? throw LocalizationManager.NewException("DataError");
        if (!data.Rentable)
            return false;
        if (!data.Config.HasNextLevel)
            throw LocalizationManager.NewException("NextLevelNotFound");

        next = ConfigItem.FindNextLevel(data.id);
        // Only the extra power counts, since the present level's share is already drawn: going
        // from 20 to 30 needs 10 to spare.
        if (next is not null)
            return DataHelper.EnoughPower(next.powerCost - data.Config.powerCost, true);

        Dbg.ErrorT(this, $"道具租聘,下级配置未找到: {data.Config.nextLevelId}");
        throw LocalizationManager.NewException("ConfigError");
    }

    public bool StartRent(Action<MsgData>? complete) => PlayerAction.Try("道具租聘", () =>
        TryRent(out var next) && PlayerAction.Send(Msg.RoomItemRent, () => OnRent(next), complete));

    public void OnRent(ConfigItem.Data next)
    {
        // Runs before the record changes, so that listeners to DestroyOld still see the old level.
        ClearOldItem();
        ItemData!.Rent(next);
        // Subscribed after Rent, which keeps this watch behind the record's own.
        StartRentTime();
        Owner.OnAfterItemLevelUp(this);
        SoundManager.Instance.PlaySfx(SoundManager.LevelUp);
        UITool.ShowUIStringToast("Rent/Success");
    }

    public bool TryBuyRentedItem(ItemData? data, [NotNullWhen(true)] out ConfigItem.Data? previous)
    {
        previous = null;
        if (data is null)
            throw LocalizationManager.NewException("DataError");
        if (!data.InRent())
            return false;

        previous = data.Config.PrevLevel ?? throw LocalizationManager.NewException("ConfigError");
        // The record already stands at the rented level, so the price is that of the step up from
        // the one below: an item of level 3 rented at 4 pays the upgrade from 3.
        return DataHelper.EnoughCost(previous.costType, data.GetLevelUpCost(previous), true);
    }

    public bool BuyRented(Action<MsgData>? complete) => PlayerAction.Try("购买租赁道具", () =>
        TryBuyRentedItem(ItemData, out _) && PlayerAction.Send(Msg.RoomItemBuyRented, OnBoughtOut, complete));

    /// <summary>
    /// Watches the rent. The record's own watch is older, so the level is back down by the time this one hears.
    /// </summary>
    public void StartRentTime()
    {
        ItemData data = ItemData!;
        _rentSubscriber?.Dispose();
        _rentSubscriber = data.rent.OnChange.Subscribe(_ =>
        {
            if (!data.InRent())
                OnRentReturn();
        });
    }

    public void OnRentReturn()
    {
        // The next rent's start must not be heard by this watch, ahead of the record's.
        _rentSubscriber?.Dispose();
        UITool.ShowUIStringToast("Rent/ItemReturn");
        // The record is already a level down here, but the rented model still goes cleanly,
        // because ClearOldItem works from the setting it was spawned with.
        ClearOldItem();
        Owner.OnAfterItemLevelUp(this);
    }

    private void OnBought(ConfigItem.Data next)
    {
        ClearOldItem();
        ItemData!.LevelUp(next);
        Owner.OnAfterItemLevelUp(this);
        SoundManager.Instance.PlaySfx(SoundManager.LevelUp);
    }

    private void OnBoughtOut()
    {
        // Dropped first, or the end of the rent by purchase would be heard as an expiry, with its
        // toast and the model taken away.
        _rentSubscriber?.Dispose();
        ItemData!.BuyRentedItem();
    }
}
