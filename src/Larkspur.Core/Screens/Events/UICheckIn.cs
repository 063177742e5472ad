/*
 * Both buttons end in OnChecked, the plain one at once with 1 and the double one after its video
 * with 2. It books the claim in CheckInData first, then redraws the buttons and the claimed slot
 * from that record, and sends gems or coins to the main screen's pocket. Opening redraws the whole
 * screen from the same record.
 */
namespace Larkspur.Core.Screens.Events;

/// <summary>The week of daily gifts. Today's is claimed once, plain or doubled by a video.</summary>
public sealed class UICheckIn : UIController<UICheckIn>
{
    private const int VideoX = 2;

    /// <summary>In the order of their days.</summary>
    public UICheckInSlot[] slots = [];

    public Button receive = null!, doubleReceive = null!;

    public void UpdateSlotsState()
    {
        foreach (var slot in slots)
            slot.UpdateState();
    }

    public void UpdateCheckInState()
    {
        var open = CheckInData.Data.CanCheckIn();
        receive.SceneObject.SetActive(open);
        doubleReceive.SceneObject.SetActive(open);
    }

    public void OnClickReceive() => OnChecked(1);

    public void OnClickDoubleReceive() => UITool.ShowAd("Video_Earn2", OnDoubleAdReward);

    public void OnDoubleAdReward() => OnChecked(VideoX);

    public void OnChecked(float x)
    {
        var record = CheckInData.Data;
        // Asked again here because the gift may have been claimed while the video ran.
        if (!record.CanCheckIn())
            return;

        var gift = record.CheckIn(x);
        UITool.ShowUIStringToast("ReceiveSuccessfully");
        UpdateCheckInState();
        // Looked up after CheckIn, so that day is the one just claimed. Without a slot for it only
        // the display is skipped; the claim stands.
        if (FindSlot(record.day) is not { } slot)
            return;

        slot.UpdateState();
        if (UIMain.Instance?.pocket is not { } pocket)
            return;
        if (gift?.type == PlayerItemType.Gems)
            UITool.GemsCollectFx(slot.icon.Widget.WorldCenter, pocket);
        else if (gift?.type == PlayerItemType.Coin)
            UITool.CoinCollectFx(slot.icon.Widget.WorldCenter, pocket);
    }

    /// <summary>The last slot also stands for every later day.</summary>
    public UICheckInSlot? FindSlot(int day) =>
        Array.Find(slots, slot => slot.day == day) ?? (day >= ConfigCheckIn.LastDayIndex ? slots.LastOrDefault() : null);

    protected override void OnAwake()
    {
        receive.Clicked += OnClickReceive;
        doubleReceive.Clicked += OnClickDoubleReceive;
        // Inactive objects are searched too, as the caption must be found even while it is hidden.
        var caption = doubleReceive.SceneObject.FindInChildren<Label>(includeInactive: true)!;
        // The placeholder takes VideoX, so the caption names the same factor that OnDoubleAdReward
        // pays.
        UITool.SetLocalizedString(caption, "UIString", "Video/Double", text => string.Format(text, VideoX));
    }

    protected override void OnOpen()
    {
        UpdateSlotsState();
        UpdateCheckInState();
    }

    protected override void OnFocus(bool focus) => UIMain.Instance?.BringPocket2Front(focus);
}
