namespace Larkspur.Playtest.Scripts;

/// <summary>A long stretch of play by someone new to the game, who clicks only what is shown to them.</summary>
public static class NewcomerWords
{
    /// <summary>Seconds that a newcomer takes to read what has come up before clicking.</summary>
    private const double ReadingSeconds = 1.5;

    /// <summary>What a dialog asks for, in the order a newcomer would answer it; the close button last.</summary>
    private static readonly string[] Answers =
    [
        "UIQuestReward/Claim", "UIMainQuest/Claim", "UICheckIn/Claim", "UIOffline/Collect", "UIMessage/Ok",
        "UIMainQuest/Go", "*/Close Button", "UIMessage/No",
    ];

    /// <summary>What a newcomer tries once the main quest has taken them to a screen: the green button there.</summary>
    private static readonly string[] Doings =
        ["UIQuest/Row*/Go", "Harvester", "*/LevelUp", "Kind*/Build", "Hiring/Hire", "StaffPage/Hire", "AdsPage/Start"];

    /// <summary>
    /// Plays for the minutes given: follows every guide where its finger points, claims every reward that comes up, and
    /// otherwise opens the main quest, goes where it leads and presses what is there. Takes a picture every minute, and at
    /// each dialog that it answers, into the folder if one is given; prints what it did with the minute of play.
    /// </summary>
    [Word("play-like-a-newcomer")]
    public static void PlayLikeANewcomer(Rig rig, double minutes, string? pictures = null)
    {
        if (pictures is not null)
            Directory.CreateDirectory(pictures);
        rig.UntilRunning();
        var (played, nextPicture, shots) = (0.0, 0.0, 0);
        void Wait(double seconds)
        {
            rig.Run(seconds);
            played += seconds;
        }

        void Picture(string what)
        {
            if (pictures is null)
                return;

            var file = Path.Combine(pictures, $"{++shots:000}-{played / 60:00.0}-{what}.png");
            rig.Shot(file);
        }

        while (played < minutes * 60)
        {
            if (played >= nextPicture)
            {
                Say(played, Purse());
                Picture("minute");
                nextPicture += 60;
            }

            Wait(ReadingSeconds);
            if (GuideWords.Invitation() is { } finger && Rect.FromMinMax(Vector2.Zero, View.Size).Contains(finger))
            {
                Say(played, $"guide {GuideSystem.current?.ConfigData.id}");
                rig.ClickAt(finger);
                continue;
            }

            if (PlaceToyInHand(rig) is { } placed)
            {
                Say(played, placed);
                Picture("toy-placed");
                continue;
            }

            if (UIManager.Instance.Collection.Any(screen => screen.IsOpen && screen.name is not (nameof(UIMain) or "UINovice")))
            {
                var step = HotelData.Quest.StepQuest.Value?.id;
                if (Answer(rig, Answers) is { } answer)
                {
                    Say(played, answer == "UIMainQuest/Claim" ? $"{answer} (main quest {step})" : answer);
                    Picture(answer.Replace('/', '-').Replace('*', 'x').Replace(' ', '_'));
                }
                continue;
            }

            // With the main quests all done, the quest screen's side quests are what is left to follow.
            if (UINovice.Instance is not null || Answer(rig, ["UIMain/Main Quest", "UIMain/Quests"]) is null)
                continue;

            Wait(ReadingSeconds);
            if (FindGo(rig) is not { } quest)
                continue;

            Say(played, quest);
            Wait(ReadingSeconds);
            for (var tries = 0; tries < 4; tries++)
            {
                // Where the quest leads may take a moment to open, so what it lacks is looked for before each press.
                if (GoAndPowerUp(rig) is { } powered)
                {
                    Say(played, powered);
                    Picture("power");
                    break;
                }

                if (Answer(rig, Doings) is not { } done)
                    break;

                Say(played, done);
                Wait(ReadingSeconds);
            }
        }
    }

    /// <summary>
    /// With a toy in hand, does what the guide asks: drags the toy (pointer down, moves, up) to one spot after another
    /// around it, until the cells under it are drawn in the colour that means free, then clicks the tick. The spots lie in
    /// the middle of the view, clear of the bars of buttons at its edges.
    /// </summary>
    private static string? PlaceToyInHand(Rig rig)
    {
        if (World.Find<ToyPlacer>() is not { ToyItem: not null } placer || Reach("ToyPlacer*/Model") is not { } start)
            return null;

        var step = View.Size.X / 10;
        var middle = Rect.FromMinMax(View.Size * new Vector2(0.15f, 0.3f), View.Size * new Vector2(0.85f, 0.75f));
        var spots = Enumerable.Range(1, 4)
            .SelectMany(ring => Enumerable.Range(0, 8).Select(turn => start + ring * step * Direction(turn * MathF.PI / 4)))
            .Where(middle.Contains);
        var tries = 0;
        foreach (var spot in spots)
        {
            if (Reach("ToyPlacer*/Model") is not { } from)
                return null;

            rig.Drag(from, spot);
            rig.Run(0.4);
            tries++;
            if (!DrawnFree(placer) || Reach("ToyPlacer*/Ok") is not { } tick)
                continue;

            rig.Run(ReadingSeconds);
            rig.ClickAt(tick);
            rig.Run(0.5);
            return $"toy placed after {tries} drags";
        }

        throw new PlaytestFailure($"The toy in hand showed no free spot in {tries} drags about {start}.");
    }

    /// <summary>
    /// A Build button greyed for want of power says so in words, and an item's panel shows the power that its next level
    /// lacks. A newcomer then closes the screen, finds the power house among the hotel's rooms, opens it and levels it up
    /// as far as the purse goes.
    /// </summary>
    private static string? GoAndPowerUp(Rig rig)
    {
        var refusal = LocalizationManager.NewException("NoMorePower").Message;
        var lacking = Targets.Find("Kind*/Description").Any(row => Targets.TextOf(row).Contains(refusal))
            || Targets.Find("Gains/PowerNeeded").Count > 0;
        if (!lacking || RoomManager.Instance.FindOfType(RoomType.PowerRoom) is not { } power
            || Answer(rig, ["*/Close Button"]) is null)
        {
            return null;
        }

        rig.Run(ReadingSeconds);
        foreach (var path in new[] { "UIMain/Hotel", "ServicesTab", $"Ranking/Room{power.roomId}" })
        {
            if (Answer(rig, [path]) is null)
                return null;
            rig.Run(ReadingSeconds);
        }

        if (!UIManager.Instance.Collection.Any(screen => screen.IsOpen && screen.name == nameof(UIPowerRoom)))
            return "looked for the power house";

        // Each piece in turn, as a newcomer tries what has an arrow or a lock, until four presses have gone.
        var presses = 0;
        for (var cell = 1; cell <= 8 && presses < 4 && !UIMessageOpen(); cell++)
        {
            if (Answer(rig, [$"UIPowerRoom/Items/Item*[{cell}]"]) is null)
                break;

            rig.Run(ReadingSeconds / 2);
            while (presses < 4 && !UIMessageOpen() && Answer(rig, ["UIPowerRoom/LevelUp"]) is not null)
            {
                presses++;
                rig.Run(ReadingSeconds);
            }
        }

        return $"pressed Level up {presses} times in the power house";
    }

    /// <summary>Claims or follows the main quest, or else a side quest's Go, turning the list down past those done.</summary>
    private static string? FindGo(Rig rig)
    {
        string[] goes = ["UIMainQuest/Claim", "UIMainQuest/Go", "UIQuest/Row*/Go"];
        for (var turns = 0; turns < 12; turns++)
        {
            if (Answer(rig, goes) is { } go)
                return go;
            if (Targets.Find("UIQuest").Count == 0)
                return null;

            for (var notch = 0; notch < 3; notch++)
            {
                Pointer.PostWheel(View.Size / 2, -1);
                rig.Step(3);
            }

            rig.Run(0.3);
        }

        return null;
    }

    /// <summary>A question has come up, such as one about paying gems, which the dialog loop answers.</summary>
    private static bool UIMessageOpen() =>
        UIManager.Instance.Collection.Any(screen => screen.IsOpen && screen.name == nameof(UIMessage));

    private static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    /// <summary>Every cell under the toy in hand is drawn in the colour for a free spot, and its tick can be pressed.</summary>
    private static bool DrawnFree(ToyPlacer placer) => placer is { Tiles.Count: > 0, ok.Interactable: true }
        && placer.Tiles.TrueForAll(tile => tile.Sprite.Color == placer.fitsColor);

    private static Vector2? Reach(string path) =>
        Targets.Find(path).Select(Targets.PointOn).FirstOrDefault(point => point is not null);

    /// <summary>Clicks the first of the buttons that a player could press now, if any.</summary>
    private static string? Answer(Rig rig, string[] paths)
    {
        foreach (var path in paths)
        {
            foreach (var target in Targets.Find(path))
            {
                if (target.Get<Button>() is { Interactable: false } || Targets.PointOn(target) is not { } point)
                    continue;

                rig.ClickAt(point);
                return path;
            }
        }
        return null;
    }

    /// <summary>What the HUD and the quest card show: the purse, the stars and the main quest in front.</summary>
    private static string Purse()
    {
        var hotel = HotelData.Data;
        return $"{hotel.GetCoin:0} coins, {PlayerData.Data.GetGems} gems, {hotel.Stars} stars " +
            $"({hotel.currPlayerCost.Value / hotel.totalPlayerCost:P0} invested), " +
            $"main quest {HotelData.Quest.StepQuest.Value?.id.ToString() ?? "none"}";
    }

    private static void Say(double played, string what) => Console.WriteLine($"  {played / 60:00.0} min: {what}");
}
