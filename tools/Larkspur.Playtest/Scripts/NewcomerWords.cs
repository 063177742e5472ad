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
                if (Answer(rig, Answers) is { } answer)
                {
                    Say(played, answer);
                    Picture(answer.Replace('/', '-').Replace('*', 'x').Replace(' ', '_'));
                }
                continue;
            }

            if (UINovice.Instance is not null || Answer(rig, ["UIMain/Main Quest"]) is null)
                continue;

            Wait(ReadingSeconds);
            if (Answer(rig, ["UIMainQuest/Claim", "UIMainQuest/Go"]) is not { } quest)
                continue;

            Say(played, quest);
            Wait(ReadingSeconds);
            if (GoAndPowerUp(rig) is { } powered)
            {
                Say(played, powered);
                Picture("power");
                continue;
            }

            for (var tries = 0; tries < 4 && Answer(rig, Doings) is { } done; tries++)
            {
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
    /// A Build button greyed for want of power says so in words. A newcomer then closes the list, finds the power house
    /// among the hotel's rooms, opens it and levels it up as far as the purse goes.
    /// </summary>
    private static string? GoAndPowerUp(Rig rig)
    {
        var refusal = LocalizationManager.NewException("NoMorePower").Message;
        if (!Targets.Find("Kind*/Description").Any(row => Targets.TextOf(row).Contains(refusal))
            || RoomManager.Instance.FindOfType(RoomType.PowerRoom) is not { } power || Answer(rig, ["*/Close Button"]) is null)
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

        var levels = 0;
        while (levels < 4 && Answer(rig, ["UIPowerRoom/LevelUp"]) is not null && !UIMessageOpen())
        {
            levels++;
            rig.Run(ReadingSeconds);
        }

        return $"power house levelled {levels} times";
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

    private static void Say(double played, string what) => Console.WriteLine($"  {played / 60:00.0} min: {what}");
}
