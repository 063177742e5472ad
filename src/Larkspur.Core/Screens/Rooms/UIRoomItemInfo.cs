namespace Larkspur.Core.Screens.Rooms;

/// <summary>
/// The room screen's panel for the selected item: what it gives, and levelling it up, renting it or buying it out.
/// </summary>
public sealed partial class UIRoomItemInfo : Component
{
    public const string LevelUp = "LevelUp", LevelNot = "LevelNot", LevelMax = "LevelMax";

    public Image icon = null!;
    public Label level = null!, itemName = null!, desc = null!;
    public Label levelUpCaption = null!;
    public SceneObject levelUpCost = null!;

    /// <summary>The extra power that the next level needs; shown only while there is too little.</summary>
    public Label upgradePowerCost = null!;

    public Button levelUpButton = null!, videoRentButton = null!;
    public Label rentTime = null!;
    public Image rentFill = null!;

    /// <summary>How far the item has come on its way to the last level.</summary>
    public Image levelFill = null!;

    private readonly CompositeDisposable _rentTime = [];
    private UIStateHelper _state = null!;
    private StateMaster _levelUpButtonState = null!;
    private IDisposable? _levelUpWatcher;
    private Color _itemIconColor;

    public RoomItem Item { get; private set; } = null!;

    public UIRoom UIRoom { get; private set; } = null!;

    public void OnInit()
    {
        UIRoom = SceneObject.FindInParents<UIRoom>()!;
        _state = SceneObject.Require<UIStateHelper>();
        _levelUpButtonState = levelUpButton.SceneObject.Require<StateMaster>();
        levelUpButton.Clicked += OnClickLevelUpItem;
        videoRentButton.Clicked += OnClickVideoRent;
        _itemIconColor = icon.Color;
    }

    public void SetItem(RoomItem item)
    {
        Item = item;
        ClearLevelUpSubscriber();
        ClearRentTimer();
        UpdateItemInfo(item);
        videoRentButton.SceneObject.SetActive(false);
        if (!item.ItemData!.InRent() && item.ItemConfig.IsMaxLevel)
        {
            _state.SetState(LevelMax);
            rentFill.SceneObject.Parent!.SetActive(false);
            return;
        }

        UpdateLevelUpButtonState();
        _levelUpWatcher = DataHelper.Subscribe(item.ItemConfig.costType, UpdateLevelUpButtonState);
    }

    public void UpdateLevelUpButtonState()
    {
        // A rented item already stands at its next level: buying it out costs the step to there, and no more power.
        var rented = Item.ItemData!.InRent();
        var priced = rented ? Item.ItemConfig.PrevLevel ?? Item.ItemConfig : Item.ItemConfig;
        var shortOfPower = !rented && _powerCostUp < 0 && HotelData.Data.IsLowPower(-_powerCostUp);
        var cost = Item.ItemData!.GetLevelUpCost(priced);
        var affordable = DataHelper.EnoughCost(priced.costType, cost, false) && !shortOfPower;

        _levelUpButtonState.SetState(affordable ? "Ok" : "No");
        levelUpCaption.Key = levelUpCaption.Key! with { Key = rented ? "Keep" : Item.Unlocked ? "LevelUp" : "Unlock" };
        ShowPrice(priced.costType, cost, priced.levelUpCost);
        upgradePowerCost.SceneObject.SetActive(shortOfPower);
        if (shortOfPower)
            upgradePowerCost.Text = UITool.ToPowerString(-_powerCostUp);
        _state.SetState(affordable ? LevelUp : LevelNot);

        ClearRentTimer();
        if (rented)
            WatchRent(Item);
        SetRentState(rented);
    }

    public void SetRentState(bool rented)
    {
        rentFill.SceneObject.Parent!.SetActive(rented);
        videoRentButton.SceneObject.SetActive(!rented && Item.ItemData!.Rentable);
    }

    /// <summary>
    /// The button stays where it was when the item's price turns from coins to gems, as it does once the item is rented:
    /// a gem price is asked about first, so that a click aimed at a coin price never spends gems.
    /// </summary>
    public void OnClickLevelUpItem()
    {
        var item = Item;
        var rented = item.ItemData!.InRent();
        var priced = rented ? item.ItemConfig.PrevLevel ?? item.ItemConfig : item.ItemConfig;
        var cost = item.ItemData.GetLevelUpCost(priced);
        if (priced.costType != PlayerItemType.Gems || !UITool.EnoughGems(cost))
        {
            // The refusal for too few gems is the item's own to give.
            LevelUpOrBuyOut(item, rented);
            return;
        }

        UIMessage.ShowAsDouble(
            box => box.AsPaymentMessage(PlayerItemType.Gems, cost, "UIRoom", rented ? "Keep/Confirm" : "LevelUp/Confirm"),
            () =>
            {
                // The rent may have run out, or the panel moved to another item, while the question was open.
                if (IsRunning && Item == item && item.ItemData!.InRent() == rented)
                    LevelUpOrBuyOut(item, rented);
            },
            null);
    }

    private void LevelUpOrBuyOut(RoomItem item, bool rented)
    {
        if (rented)
            UIRoom.OnClickBuyRentedItem(item);
        else
            UIRoom.OnClickRoomItemLevelUp(item);
    }

    public void OnClickVideoRent()
    {
        var item = Item;
        try
        {
            if (item.TryRent())
                UITool.ShowAd("Video_ItemRent", () => item.IfAlive()?.StartRent(_ => Refresh(item)));
        }
        catch (HException refusal)
        {
            UITool.ShowToastException(refusal);
        }
    }

    public void ClearLevelUpSubscriber()
    {
        _levelUpWatcher?.Dispose();
        _levelUpWatcher = null;
    }

    public void ClearRentTimer() => _rentTime.Clear();

    protected override void OnDisabled()
    {
        ClearLevelUpSubscriber();
        ClearRentTimer();
    }

    private void ShowPrice(PlayerItemType type, float cost, float fullPrice)
    {
        // A discount too small to change the figure is not worth striking one out for. The old price comes first and
        // small, so that the eye lands on the one that is paid.
        var (reduced, full) = (UITool.ToString(type, cost), UITool.ToString(type, fullPrice));
        var price = reduced == full ? full : $"<size=80%><s>{full}</s></size> <color=green>{reduced}</color>";
        UITool.SetPrice(levelUpCost, type, price);
    }

    private void WatchRent(RoomItem item)
    {
        var rent = item.ItemData!.rent;
        _rentTime.Add(rent.OnChange.Subscribe(_ => Refresh(item)));
        _rentTime.Add(rent.Time!.second.Subscribe(seconds =>
        {
            rentTime.Text = Tools.Seconds2Localized2(seconds);
            rentFill.Fill = seconds / rent.Length;
        }));
    }

    /// <summary>A video or a rent can end when the screen has long moved on.</summary>
    private void Refresh(RoomItem item)
    {
        if (IsRunning && UIRoom.FindGridItem(item) is not null)
            UIRoom.UpdateRoomItem(item);
    }
}
