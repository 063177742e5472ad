namespace Larkspur.Core.Data.Rooms;

// A gem item can borrow its next level for a while. It falls back unless the player buys the level in time.
public sealed partial class ItemData
{
    /// <summary>Raised when a load finds that a rent ran out. The main screen tells the player and clears it.</summary>
    public static bool rentalReturned;

    private IDisposable? _rentSubscriber;

    static ItemData() => Runtime.Started += () => rentalReturned = false;

    public bool Rentable => Config.costType == PlayerItemType.Gems;

    public bool NeedReturn => rent.NeedReturn;

    public bool InRent() => rent.InRent();

    public bool InRent(out float secondsLeft) => rent.InRent(out secondsLeft);

    /// <summary>Borrows the next level. Like a level bought, it is saved with one wait for the disk, after the call.</summary>
    public void Rent(ConfigItem.Data next) => SaveSystem.Instance.SaveTogether(() =>
    {
        rent.Rent();
        var previous = Config;
        OnLevelUp(next);
        HotelData.Data.RecalculatePowerStatus();
        Telecaster.Instance.SendT(Msg.RoomItemRent, this);
        this.Save(true);
        SubscribeRent(previous);
    });

    /// <summary>Pays for the rented level and keeps it, the price and the level saved together.</summary>
    public void BuyRentedItem() => SaveSystem.Instance.SaveTogether(() =>
    {
        var previous = Config.PrevLevel!;
        _rentSubscriber?.Dispose();
        PayForLevel(previous, previous.costType);
        rent.Return();
        this.Save(true);
    });

    /// <summary>Has the item fall back to that row when the rent ends.</summary>
    public void SubscribeRent(ConfigItem.Data previous)
    {
        _rentSubscriber?.Dispose();
        _rentSubscriber = rent.OnChange.Where(_ => !rent.InRent()).Take(1).Subscribe(_ =>
        {
            OnRentReturn(previous, save: true);
            HotelData.Data.RecalculatePowerStatus();
        });
    }

    public void OnRentReturn(bool save) => OnRentReturn(Config.PrevLevel!, save);

    public void OnRentReturn(ConfigItem.Data previous, bool save)
    {
        OnLevelUp(previous);
        this.SaveOrDirty(save);
    }

    private void LoadRent()
    {
        rent.SetMinute(ConfigVariable.GetVideoRentItemTime());
        if (rent.OnLoad())
        {
            rentalReturned = true;
            OnRentReturn(save: false);
        }
        else if (!rent.Rentable)
        {
            SubscribeRent(Config.PrevLevel!);
        }
    }
}
