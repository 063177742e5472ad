/*
 * Set-up words write straight into the game's config and data, while the playing words act through
 * clicks aimed by PointerWords and then wait on the game's state. PlayAllQuests picks the next
 * unfinished quest, Play follows its Go button until the quest is no longer idle, and
 * DoWhatIsShown makes the one kind of press that the quest's type calls for. The class keeps no
 * progress of its own: each round reads it afresh from HotelData. A wait that runs out or a state
 * that does not fit ends the script with a PlaytestFailure.
 */
using System.Globalization;

namespace Larkspur.Playtest.Scripts;

/// <summary>Quests, the prize wheel and the sponsor.</summary>
public static class QuestWords
{
    /// <summary>
    /// Counts visits through the Go button, not single presses: one visit may press LevelUp up to
    /// 20 times.
    /// </summary>
    private const int MostClicksPerQuest = 200;

    /// <summary>For set-up: the most groups that the first hotel lets in.</summary>
    [Word("limit-guests", BeforeStart = true)]
    public static void LimitGuests(Rig rig, int groups) =>
        Content.Load<ConfigHotel>(AssetHelper.ConfigFile("ConfigHotel_1001")).First.maxGuestCount = groups;

    [Word("begin-in", BeforeStart = true)]
    public static void BeginIn(Rig rig, int hotelId) => Game.LastHotelId = hotelId;

    /// <summary>How the device writes numbers and dates.</summary>
    [Word("region", BeforeStart = true)]
    public static void Region(Rig rig, string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    /// <summary>
    /// Finishes the hotel's quests one by one, doing only what their Go buttons lead to. Money and power are no object.
    /// </summary>
    [Word("play-all-quests")]
    public static void PlayAllQuests(Rig rig)
    {
        // This raises the gain in the config rows themselves, so a second run in the same session
        // adds another 1000 to each.
        foreach (var row in ConfigItem.FindAll().Where(row => row is { gainType: GainType.Power, Unlocked: true }))
            row.gain += 1000;
        // The power status is worked out again here because the gains were changed behind its
        // back.
        HotelData.Data.RecalculatePowerStatus();
        HotelData.Data.SetMoney(1e9);

        var book = HotelData.Quest;
        while (ConfigQuest.FindAll().Any(quest => !book.IsEnd(quest.id)))
        {
            rig.ClosePopups();
            var step = book.StepQuest.Value;
            // A main quest of type CompleteListQuest has no action of its own, so the first
            // visible idle side quest is played instead. The same happens when there is no main
            // quest, since a null step fails the pattern.
            var next = step is { type: not QuestType.CompleteListQuest }
                ? step
                : book.list.Find(quest => quest is { visible: true, status: QuestStatus.Idle })?.Config;
            if (next is not null)
                Play(rig, next);
            else if (step is not null)
                throw new PlaytestFailure($"Nothing is left that would finish \"{step.desc}\".");
        }
    }

    [Word("until sponsor-dances")]
    public static void UntilSponsorDances(Rig rig) =>
        rig.Until(() => SponsorManager.Instance.ManStatus == SponsorManager.SponsorManStatus.Dance, "the sponsor to dance", 400);

    /// <summary>Until he is a step from his place, where he begins to dance.</summary>
    [Word("until sponsor-nearly-there")]
    public static void UntilSponsorNearlyThere(Rig rig) => rig.Until(
        () => SponsorManager.Instance is { ManStatus: SponsorManager.SponsorManStatus.Spawned, SponsorMan: { } man }
            && Vector2.Distance(man.SceneObject.Position2D, MapHelper.Instance.sponsorInfo.manStandPoint.position) < 0.2f,
        "the sponsor to come near his place",
        400);

    [Word("click-sponsor")]
    public static void ClickSponsor(Rig rig)
    {
        rig.Until(() => SponsorManager.Instance.ManStatus == SponsorManager.SponsorManStatus.Dance, "the sponsor to dance", 400);
        var man = SponsorManager.Instance.SponsorMan!;
        // The camera jumps to him before his point is looked up, because PointOn gives a place in
        // the view and an earlier one would be stale.
        CameraController.Instance.FreeFollow(man.Position.XY(), jump: true);
        rig.Run(0.6);
        rig.ClickAt(Targets.PointOn(man.SceneObject) ?? throw new PlaytestFailure("The sponsor is out of reach."));
    }

    [Word("until sponsor-gone")]
    public static void UntilSponsorGone(Rig rig) => rig.Until(
        () => SponsorManager.Instance is { ManStatus: SponsorManager.SponsorManStatus.NotShown, SponsorMan: null }
            && Targets.Find("door1") is [],
        "the sponsor to drive off",
        30);

    /// <summary>Spins by video, and holds the picture under the pointer against the prize that is announced.</summary>
    [Word("spin-wheel")]
    public static void SpinWheel(Rig rig, int times)
    {
        for (var spin = 0; spin < times; spin++)
        {
            PointerWords.Click(rig, "UILuckyDraw/Spin");
            GameWords.WatchVideo(rig);
            // A spin ends in one of two dialogs: UIReward for a prize, UIMessage for none. Waiting
            // for UIReward alone would time out on a clover.
            rig.Until(() => UIReward.IsUIOpen || UIMessage.IsUIOpen, "the wheel to stop", 15);
            rig.Run(0.5);

            // The pointer is at the top of the board, so the icon with the greatest Y is the one
            // under it.
            var topmost = Targets.Find("UILuckyDraw/Board/Icon").MaxBy(icon => icon.Position.Y)!.Require<Image>().Sprite!.Name;
            var announced = UIMessage.IsUIOpen ? "nothing" : Targets.Find("UIReward/Price/Icon")[0].Require<Image>().Sprite!.Name;
            // Wheel and dialog use different sprite names for some prizes, so they are compared as
            // pairs: CheckInCoin with coin passes, CheckInCoin with dollar fails.
            if ((topmost, announced) is not (
                ("clover", "nothing") or ("dollar", "dollar") or ("CheckInCoin", "coin") or ("SGems_2", "gems")))
            {
                throw new PlaytestFailure($"The pointer shows {topmost}, but the prize is {announced}.");
            }

            PointerWords.Click(rig, UIMessage.IsUIOpen ? "UIMessage/Ok" : "UIReward/Ok");
            rig.Run(0.5);
        }
    }

    /// <summary>
    /// Looks at the first match alone. No match, or one without an image or sprite, counts as not
    /// yet and is tried again until the 3 seconds are up.
    /// </summary>
    [Word("expect-icon")]
    public static void ExpectIcon(Rig rig, string path, string icon) =>
        rig.Until(() => Targets.Find(path) is [var image, ..] && image.Get<Image>()?.Sprite?.Name == icon,
            $"\"{path}\" to show {icon}", 3);

    /// <summary>For set-up: what pets bring home from that many journeys.</summary>
    [Word("grant pieces")]
    public static void GrantPieces(Rig rig, int pieces)
    {
        for (var i = 0; i < pieces; i++)
            JigsawData.CollectInMap(HotelData.HotelId);
    }

    private static void Play(Rig rig, ConfigQuest.Data quest)
    {
        // One visit need not finish a quest, so the status is read again before each.
        for (var clicks = 0; HotelData.Quest.IsIdle(quest.id); clicks++)
        {
            if (clicks > MostClicksPerQuest)
                throw new PlaytestFailure($"Its Go button does not lead to finishing \"{quest.desc}\".");

            rig.ClosePopups();
            PointerWords.Click(rig, quest.category == QuestCategory.Main ? "UIMain*/Main Quest" : "UIMain*/Quests");
            // Side quests share one list, so the row is picked by the quest's description.
            PointerWords.Click(rig, quest.category == QuestCategory.Main ? "UIMainQuest/Go" : $"UIQuest/Row*~{quest.desc}/Go");
            rig.Run(0.8);
            DoWhatIsShown(rig, quest);
        }
    }

    private static void DoWhatIsShown(Rig rig, ConfigQuest.Data quest)
    {
        switch (quest.type)
        {
            case QuestType.ClickCoin:
                // Any one bubble in reach will do; others may be covered or out of view.
                rig.Until(() => Targets.Find("Harvester").Exists(bubble => Targets.PointOn(bubble) is not null),
                    "a bather's coins", 60);
                rig.Run(2);
                PointerWords.Click(rig, "Harvester");
                break;
            case QuestType.Room:
                // Takes the first locked room that the quest accepts, and throws if none is left.
                // The button is then found by the room's type, not its id.
                var room = HotelData.Data.GetRooms(unlocked: false)
                    .First(room => quest.GetTarget<BuildRoomQuestTarget>()!.ContainRoom(room.id));
                PointerWords.Click(rig, $"Kind{room.TypeId}/Build");
                break;
            case QuestType.Employee:
                PointerWords.Click(rig, "UIRoom/Hire");
                break;
            default:
                // Relies on the Go button having selected the item to level up.
                var item = RoomItem.selectedItem?.ItemData ?? throw new PlaytestFailure($"\"{quest.desc}\" selects no item.");
                // The quest is checked before each press, so no level is bought beyond need. If 45
                // presses were needed, three visits would make 20, 20 and 5.
                for (var clicks = 0; clicks < 20 && !QuestSystem.IsItemSatisfyQuest(item, quest); clicks++)
                    PointerWords.ClickTimes(rig, 1, "LevelUp");
                break;
        }
    }
}
