namespace Larkspur.Core.Screens.Events;

/// <summary>One day of the check-in, with its gift.</summary>
public sealed class UICheckInSlot : Component, IDictListEntry
{
    /// <summary>From this many gems on, the picture is the larger heap.</summary>
    private const int ManyGems = 100;

    public int day;
    public Label dayIndex = null!;
    public Image icon = null!;
    public SceneObject num = null!;

    private UIStateHelper _state = null!;

    /// <summary>The frame that marks today's gift.</summary>
    private SceneObject? _today;

    public bool Checked { get; private set; }

    public int DictKey => day;

    public void SetDayIndex()
    {
        if (day < ConfigCheckIn.LastDayIndex)
            UITool.SetLocalizedString(dayIndex, "UIString", "CheckIn/DayIndex", text => string.Format(text, day));
        else
            UITool.SetLocalizedString(dayIndex, "UIString", "CheckIn/MoreDay");
    }

    public void SetRewardIcon(PlayerItem reward)
    {
        var address = reward switch
        {
            { IsBagItem: true } => AssetHelper.PlayerItemIcon(ConfigBagItem.FindOfId(reward.id).res),
            { type: PlayerItemType.Gems } => AssetHelper.StoreGemsIcon(reward.num >= ManyGems ? 3 : 2),
            { type: PlayerItemType.Coin } => AssetHelper.UIAtlas("CheckInCoin"),
            _ => null,
        };
        if (address is not null)
            UITool.SetImageSprite(icon, address);
    }

    /// <summary>The last day comes round again every day, so it is ticked only while today's gift is taken.</summary>
    public void UpdateState()
    {
        var record = CheckInData.Data;
        UpdateState(day <= record.day && (day != ConfigCheckIn.LastDayIndex || !record.CanCheckIn()));
    }

    public void UpdateState(bool isChecked)
    {
        Checked = isChecked;
        _state.SetState(isChecked ? "Checked" : "Idle");
        _today?.SetActive(IsToday(CheckInData.Data));
    }

    /// <summary>The slot of the gift that a claim would give now.</summary>
    public bool IsToday(CheckInData record) =>
        record.CanCheckIn() && day == Math.Min(record.day + 1, ConfigCheckIn.LastDayIndex);

    protected override void OnWake()
    {
        _state = SceneObject.Require<UIStateHelper>();
        _today = SceneObject.Find("Today");
    }

    protected override void OnFirstFrame()
    {
        SetDayIndex();
        if (ConfigCheckIn.FindOfDay(day).Reward is not { } reward)
            return;
        SetRewardIcon(reward);
        UITool.SetPrice(num, reward);
    }
}
