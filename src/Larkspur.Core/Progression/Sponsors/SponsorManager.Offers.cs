namespace Larkspur.Core.Progression.Sponsors;

// The three things to be had for a video: the sponsor's coins, a skipped night and clean rooms.
public sealed partial class SponsorManager
{
    private const string SponsorGuide = "Guide_Sponsor";
    private const string MoneyVideo = "Video_Sponsor";

    public enum SponsorType
    {
        Money = 0,
        Night = 1,
        Clean = 2,
    }

    private static bool HasSkipSkill => Deployer.Instance.HasSkill(SkillType.SkipSponsorAd);

    public bool SkipSponsorVideo() => HasSkipSkill || GuideSystem.CurrentIs(SponsorGuide);

    public bool CanWatchSponsorAd() => SkipSponsorVideo() || UITool.IsAdReady(MoneyVideo);

    public void OnClickSponsorMan()
    {
        if (CanWatchSponsorAd())
            UISponsor.OpenUI(popup => popup.AsSpeedMoneyPage(_prize));
    }

    /// <summary>The player's answer to an offer; <paramref name="show"/> accepts it.</summary>
    public void ShowSponsorVideo(SponsorType type, bool show)
    {
        switch (type)
        {
            case SponsorType.Money:
                // Taken now: his next visit, with a prize of its own, may begin before the video is over.
                var prize = _prize;
                _prize = 0;
                GoAwaySponsorMan();
                UIMain.Instance?.ShowSponsorMoney(false);
                Grant(MoneyVideo, SkipSponsorVideo(), () => OnMoneyVideoSuccess(prize));
                break;
            case SponsorType.Night:
                UIMain.Instance?.ShowSponsorNight(false);
                Grant("Video_Night", HasSkipSkill, OnNightVideoSuccess);
                break;
            case SponsorType.Clean:
                UIMain.Instance?.ShowSponsorClean(false);
                Grant("Video_Clean", HasSkipSkill, OnCleanVideoSuccess);
                break;
        }

        void Grant(string placement, bool free, Action bonus)
        {
            if (show && free)
                bonus();
            else if (show)
                UITool.ShowAd(placement, bonus);
        }
    }

    public static void OnMoneyVideoSuccess(float prize)
    {
        HotelData.Data.AddMoney(prize, save: true);
        UIMain.PlayCoinBlowFx();
    }

    public static void OnNightVideoSuccess() => HotelManager.Instance.SkipNight();

    public static void OnCleanVideoSuccess() => RoomManager.Instance.CleanAllGuestRooms();
}
