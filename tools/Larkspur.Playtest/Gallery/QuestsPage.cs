/*
 * Pictures the screens that reward the player, then the sponsor on the map, and in EventPage the
 * main screen of hotel 2001. QuestsPage changes the player's progress as it goes: quests and
 * achievements are completed and claimed before their lists are pictured, and jigsaw pieces are
 * collected before the jigsaw screens. Plain screens use the inherited Screen, while reward
 * windows need Claim.
 */
namespace Larkspur.Playtest.Gallery;

/// <summary>Quests, achievements, the daily gift, the wheel, the jigsaws and the sponsor.</summary>
public sealed class QuestsPage : ScreenPage
{
    protected override void PaintScreens()
    {
        Screen("UICheckIn", () => UICheckIn.OpenUI());
        Screen("UICheckIn-claimed", () => UICheckIn.OpenUI(screen => screen.OnClickReceive()));
        Screen("UILuckyDraw", () => UILuckyDraw.OpenUI());
        Screen("UISponsor-money", () => UISponsor.OpenUI(popup => popup.AsSpeedMoneyPage(1240)));
        Screen("UISponsor-night", () => UISponsor.OpenUI(popup => popup.AsNightPage()));
        Screen("UISponsor-clean", () => UISponsor.OpenUI(popup => popup.AsCleanPage()));
        PaintQuests();
        PaintJigsaws();

        SponsorManager.Instance.SpawnSponsorMan();
        Rig.Until(() => SponsorManager.Instance.ManStatus == SponsorManager.SponsorManStatus.Dance, "the sponsor to dance");
        // The camera jumps to where the sponsor stands only after the dance has begun; earlier the
        // position could be one on the way.
        CameraController.Instance.FreeFollow(SponsorManager.Instance.SponsorMan!.Position.XY(), jump: true);
        Rig.Run(1);
        Album.Shot("sponsor");
    }

    private void PaintQuests()
    {
        // The first free quest of this hotel is completed directly, without its goal being played,
        // so the hotel must have at least one.
        QuestSystem.Instance.CompleteQuest(ConfigQuest.FindOfHotel(HotelId, QuestCategory.Free)[0]);
        Claim("UIQuestReward-quest", () => QuestSystem.Instance.NotifyCompleteQuests(rightNow: true));
        AchievementSystem.Instance.CompleteAchievement(ConfigAchievement.FindAll()[0]);
        Claim("UIQuestReward-achievement", () => AchievementSystem.Instance.NotifyCompleteAchievements(rightNow: true));
        Screen("UIQuest", () => UIQuest.OpenUI());
        Screen("UIQuest-achievements", () => UIQuest.OpenUI(screen => screen.page.OpenPage(nameof(UIQuest.Page.Achievement))));
    }

    /// <summary>
    /// Stands in for Screen where the window is a reward: one that is merely closed comes back, so
    /// it has to be received.
    /// </summary>
    private void Claim(string name, Action open)
    {
        open();
        Rig.Run(1);
        Shot(name);
        // The window must be up by now, as its instance is used without a check; the second run
        // after open gives it time to appear.
        UIQuestReward.Instance!.OnClickReceive(0);
        Rig.Run(3);

        // Another reward that comes up meanwhile is claimed too, as no screen opens over it in play.
        Rig.ClosePopups();
    }

    private void PaintJigsaws()
    {
        // Pieces are gathered before either screen opens, so that the jigsaws do not show up
        // empty.
        for (var piece = 0; piece < 12; piece++)
            JigsawData.CollectInMap(HotelId);
        Screen("UIJigsaw", () => UIJigsaw.OpenUI());
        // The overview opens on the last jigsaw of this hotel's map, whereas the sheet below takes
        // the pictures of all jigsaws, whatever their map.
        Screen("UIJigsaw-overview", () => UIJigsaw.OpenUI(album => album.ShowOverview(ConfigJigsaw.FindOfMap(HotelId)[^1].id)));
        Album.Sheet("jigsaw-pictures", 2, 500,
            ConfigJigsaw.FindAll().Select(row => (row.name, Content.Load<Sprite>(JigsawSource.PictureOf(row)))));
    }
}

/// <summary>The event hotel's main screen, part of the way to its goals.</summary>
public sealed class EventPage : ScreenPage
{
    /// <summary>
    /// The inherited Paint reads this when it starts the hotel, so the override alone moves the
    /// page to another one.
    /// </summary>
    protected override int HotelId => 2001;

    protected override void PaintScreens()
    {
        Shot("UIMain_Activity");
        UIMain.Instance!.activityButton.OnClickFold();
        Rig.Run(1);
        Album.Shot("UIMain_Activity-folded");
    }
}
