namespace Larkspur.Core.Screens.Events;

/// <summary>Offers coins, a skipped night or clean rooms for a video, and passes the answer to the sponsor manager.</summary>
public sealed class UISponsor : UIController<UISponsor>
{
    public Label title = null!, money = null!;

    /// <summary>The caption of the accept button.</summary>
    public Label video = null!;

    /// <summary>The accept button's look: "Video", or "Free" when no video is asked for.</summary>
    public UIStateHelper accept = null!;

    public LocalizedText speedMoneyString = null!, nightString = null!, cleanString = null!;
    public LocalizedText watchVideoString = null!, receiveString = null!;

    private UIStateHelper _stateHelper = null!;
    private SponsorManager.SponsorType _sponsorType;

    /// <summary>A manager's skill waives every video; the sponsor's guide waives that of its own gift.</summary>
    private bool IsFree => _sponsorType == SponsorManager.SponsorType.Money
        ? SponsorManager.Instance.SkipSponsorVideo()
        : Deployer.Instance.HasSkill(SkillType.SkipSponsorAd);

    public void AsSpeedMoneyPage(float prize)
    {
        money.Text = UITool.ToCurrencyString(prize, "C");
        ShowPage(SponsorManager.SponsorType.Money, speedMoneyString);
    }

    public void AsNightPage() => ShowPage(SponsorManager.SponsorType.Night, nightString);

    public void AsCleanPage() => ShowPage(SponsorManager.SponsorType.Clean, cleanString);

    public void UpdateVideoButtonText()
    {
        var free = IsFree;
        UITool.SetLocalizedString(video, free ? receiveString : watchVideoString);
        accept.SetState(free ? "Free" : "Video");
    }

    public void OnClickVideo() => Answer(accept: true);

    public void OnClickNoThanks() => Answer(accept: false);

    protected override void OnAwake() => _stateHelper = SceneObject.Require<UIStateHelper>();

    private void ShowPage(SponsorManager.SponsorType type, LocalizedText heading)
    {
        UITool.SetLocalizedString(title, heading);
        _sponsorType = type;
        _stateHelper.SetState(type.ToString());
        UpdateVideoButtonText();
    }

    private void Answer(bool accept)
    {
        SponsorManager.Instance.ShowSponsorVideo(_sponsorType, accept);
        Close();
    }
}
