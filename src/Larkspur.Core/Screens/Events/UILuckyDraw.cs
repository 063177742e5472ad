namespace Larkspur.Core.Screens.Events;

/// <summary>The prize wheel. A spin costs a video; the prize is drawn first, and the wheel slows down onto it.</summary>
public sealed partial class UILuckyDraw : UIController<UILuckyDraw>
{
    public Label withdrawCash = null!;

    /// <summary>The sectors, clockwise from the pointer.</summary>
    public ItemSlot[] slots = [];

    /// <summary>The amount written on each sector, in the order of <see cref="slots"/>.</summary>
    public Label[] amounts = [];

    /// <summary>The sector of the prize that has been paid for and not yet given.</summary>
    private ItemSlot? _rewardItem;

    public static ConfigLuckyDraw.Data GetItemByTier(int tier) =>
        ConfigSource.RandomWeight(Array.FindAll(ConfigLuckyDraw.FindAll(), row => row.tier == tier))
        ?? throw new ConfigException($"{nameof(ConfigLuckyDraw)} has no tier {tier}");

    public static void AddReward(ConfigLuckyDraw.Data prize)
    {
        switch (prize.item)
        {
            case ConfigLuckyDraw.LuckyItem.Gems:
                PlayerData.Data.AddGems((int)prize.quantity, save: true);
                break;
            case ConfigLuckyDraw.LuckyItem.Coin:
                HotelData.Data.AddMoney(prize.quantity, save: true);
                break;
            case ConfigLuckyDraw.LuckyItem.Cash:
                LuckyDrawData.Data.AddCash(prize.quantity);
                break;
        }
    }

    public void OnClickDraw()
    {
        if (IsIdle)
            UITool.ShowAd("Lucky_Draw", StartDraw);
    }

    /// <summary>The cash is play money.</summary>
    public void OnClickWithdraw() => UIMessage.ShowAsSingle("UIString", "WithdrawError");

    public void StartDraw()
    {
        Settle(announce: false);
        _rewardItem = GetRewardItem();
        if (IsOpen)
            _state.FireStateRestart((int)State.Draw1);
        else
            Settle(announce: true);
    }

    /// <summary>The more cash has been won, the higher the tier.</summary>
    public static int CurrentTier
    {
        get
        {
            var cash = LuckyDrawData.Data.totalCash.Value;
            return cash < ConfigVariable.GetLuckyDrawStep(1) ? 1 : cash < ConfigVariable.GetLuckyDrawStep(2) ? 2 : 3;
        }
    }

    public ItemSlot GetRewardItem() => GetItem(CurrentTier);

    /// <summary>Stops on a sector that shows the prize drawn, among those of its kind.</summary>
    public ItemSlot GetItem(int tier)
    {
        var prize = GetItemByTier(tier);
        var ofKind = Array.FindAll(slots, slot => slot.item == prize.item);
        var showing = Array.FindAll(ofKind, slot => slot.Shown == prize);
        var slot = Utility.Random(showing.Length > 0 ? showing : ofKind)
                   ?? throw new ConfigException($"The wheel has no sector for {prize.item}");
        slot.Data = prize;
        return slot;
    }

    /// <summary>Deals the prizes of a tier to the sectors of their kind in turn, so that where a kind has two amounts
    /// both are on the wheel.</summary>
    public void ShowPrizes(int tier)
    {
        var prizes = Array.FindAll(ConfigLuckyDraw.FindAll(), row => row.tier == tier);
        var dealt = new Dictionary<ConfigLuckyDraw.LuckyItem, int>();
        for (var i = 0; i < slots.Length; i++)
        {
            var ofKind = Array.FindAll(prizes, row => row.item == slots[i].item);
            var turn = dealt.GetValueOrDefault(slots[i].item);
            dealt[slots[i].item] = turn + 1;
            var shown = slots[i].Shown = ofKind.Length > 0 ? ofKind[turn % ofKind.Length] : null;
            if (i < amounts.Length)
            {
                amounts[i].Text = shown is null || shown.item == ConfigLuckyDraw.LuckyItem.ThankYou
                    ? ""
                    : UITool.ToString(ConfigLuckyDraw.Convert(shown.item), shown.quantity);
            }
        }
    }

    public void UpdateWithdrawCash() => withdrawCash.Text = UITool.ToCurrencyString(LuckyDrawData.Data.totalCash.Value, "C");

    protected override void OnAwake()
    {
        _state = StateExtension.CreateStateEnums<State>(this);
        InitItems();
    }

    protected override void OnOpen()
    {
        _state.FireState((int)State.Idle);
        board.LocalRotation = 0;
        KeepAmountsUpright();
        closeDisposable.Add(LuckyDrawData.Data.totalCash.Subscribe(_ =>
        {
            UpdateWithdrawCash();
            ShowPrizes(CurrentTier);
        }));
    }

    // The video has been watched, so leaving in mid-spin still pays.
    protected override void OnClose(bool destroy)
    {
        _state.FireState((int)State.Idle);
        Settle(announce: !destroy);
    }

    private void InitItems()
    {
        var sector = 360f / slots.Length;
        for (var i = 0; i < slots.Length; i++)
            (slots[i].StartZ, slots[i].EndZ) = (i * sector, (i + 1) * sector);
    }

    /// <summary>Gives the prize that is owed, if there is one.</summary>
    private void Settle(bool announce)
    {
        if (_rewardItem?.Data is not { } prize)
            return;

        _rewardItem = null;
        AddReward(prize);
        if (!announce)
            return;
        if (prize.item == ConfigLuckyDraw.LuckyItem.ThankYou)
        {
            UIMessage.ShowAsSingle("UIString", "ThankYou");
            return;
        }
        UIReward.OpenUI(dialog =>
        {
            UITool.SetLocalizedString(dialog.title, "UIString", "WheelPrize");
            dialog.SetReward0(ConfigLuckyDraw.Convert(prize.item), prize.quantity);
        });
    }
}
