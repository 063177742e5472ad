namespace Larkspur.Core.Ui.Dialogs;

/// <summary>Explains double earning, shows the time left, and adds more for a video.</summary>
public sealed class UIDoubleTime : UIController<UIDoubleTime>
{
    public Label descText = null!;

    /// <summary>{0} is the multiplier, {1} the minutes a video adds.</summary>
    public LocalizedText descString = null!;

    public Label maxTimeText = null!;

    /// <summary>{0} is the cap, such as "3h".</summary>
    public LocalizedText maxTimeString = null!;

    public Label doubleText = null!;
    public Label timeLeftText = null!;
    public Image timeProgress = null!;
    public Button videoButton = null!;

    public void OnClickVideo() => UITool.ShowAd(AdName.DoubleAd, () => PlayerData.Data.AddDoubleTime(true));

    protected override void OnAwake()
    {
        var offer = PlayerData.Data.DoubleData;
        videoButton.Clicked += OnClickVideo;
        doubleText.Text = UITool.Times(offer.times);
        UITool.SetLocalizedString(descText, descString, text =>
            string.Format(text, offer.times, UITool.ToFixedString(offer.addTime / 60, "f0")));
        UITool.SetLocalizedString(maxTimeText, maxTimeString, text =>
            string.Format(text, (int)(offer.maxTime / 3600) + Tools.Unit(LocalizationManager.Hour)));
    }

    protected override void OnOpen() => PlayerData.Data.DoubleTime.Subscribe(player =>
    {
        timeProgress.Fill = player.GetDoubleTimeValue();
        timeLeftText.Text = DoubleTime.FormatTimeLeft(player);
    }).AddTo(closeDisposable);
}
