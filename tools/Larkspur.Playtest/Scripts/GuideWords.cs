namespace Larkspur.Playtest.Scripts;

/// <summary>Going through the guides as a new player does, or leaving them out. A guide is named without its "Guide_".</summary>
public static class GuideWords
{
    private const string Prefix = "Guide_";
    private const int MostClicks = 100;

    /// <summary>How far off the mark a click lands, in design pixels: near the rim of the finger's hole.</summary>
    private const float Sloppiness = UINovice.HoleSize * 0.42f;

    /// <summary>A guide that offers nothing to click for this long has hung.</summary>
    private const double HungSeconds = 100;

    private static int? Row => GuideSystem.current?.ConfigData.id;

    [Word("skip-tutorial-but", BeforeStart = true)]
    public static void SkipTutorialBut(Rig rig, string names) =>
        rig.SkipTutorials([.. names.Split(' ').Select(name => Prefix + name)]);

    /// <summary>For set-up: brings the main chain to a quest, and has that one ready to be claimed.</summary>
    [Word("complete-main-quest")]
    public static void CompleteMainQuest(Rig rig, int questId)
    {
        rig.UntilRunning();
        while (HotelData.Quest.StepQuest.Value is { } step)
        {
            QuestSystem.Instance.CompleteQuest(step);
            if (step.id == questId)
                return;

            HotelData.Quest.FindOfId(step.id)!.EndThis();
            HotelData.Quest.UpdateMainQuest();
        }
    }

    [Word("until guide")]
    public static void UntilGuide(Rig rig, string name) =>
        rig.Until(() => GuideSystem.CurrentIs(Prefix + name), $"the guide {name}", 400);

    /// <summary>
    /// Clicks only the dialogue box and where the finger points, waiting some seconds before each click, until the guide is over
    /// or leaves the player to themselves. With a folder it takes a picture before each click.
    /// </summary>
    [Word("follow-guide")]
    public static void FollowGuide(Rig rig, string name, double dawdle = 0.3, string? pictures = null)
    {
        UntilGuide(rig, name);
        for (var click = 1; click <= MostClicks; click++)
        {
            if (!ClickOnce(rig, name, dawdle, pictures is null ? null : Path.Combine(pictures, $"{name}-{click:00}.png")))
                return;
        }

        throw new PlaytestFailure($"The guide {name} is stuck at row {Row}.");
    }

    [Word("follow-guide-for")]
    public static void FollowGuideFor(Rig rig, string name, int clicks)
    {
        UntilGuide(rig, name);
        for (var click = 0; click < clicks; click++)
            ClickOnce(rig, name, 0.3, null);
    }

    /// <summary>The guide is recorded, and has given back everything that it held.</summary>
    [Word("expect-guide-done")]
    public static void ExpectGuideDone(Rig rig, string name)
    {
        rig.Until(() => Game.IsRunning, "the hotel to open");
        rig.Run(0.5);
        (bool Holds, string Otherwise)[] facts =
        [
            (!GuideSystem.IsTutorialNotCompleted(Prefix + name), "is not recorded"),
            (!GuideSystem.IsBusy && UINovice.Instance is null, "or another is still on screen"),
            (Time.Scale == 1 && TimeSystem.Instance.Active, "has not given the clock back"),
            (SaveSystem.Instance.SaveEnable, "has left saving off"),
            (CameraController.Instance.active && VirtualCameraIsTheGames(), "has kept the camera"),
        ];
        if (Array.Find(facts, fact => !fact.Holds).Otherwise is { } fault)
            throw new PlaytestFailure($"The guide {name} {fault}.");
    }

    private static bool VirtualCameraIsTheGames() =>
        CameraController.Instance.freeCamera.IsRunning || CameraController.Instance.focusCamera.IsRunning;

    private static bool ClickOnce(Rig rig, string name, double dawdle, string? picture)
    {
        bool Over() => !GuideSystem.CurrentIs(Prefix + name) || !UINovice.Instance!.blocker.SceneObject.ActiveSelf;

        rig.Until(() => Over() || Invitation() is not null, $"the guide to go on from row {Row}", HungSeconds);
        if (Over())
            return false;

        rig.Run(dawdle);
        if (picture is not null)
            rig.Shot(picture);
        if ((BubbleProblem() ?? HandProblem()) is { } problem)
            throw new PlaytestFailure($"At row {Row} {problem}.");
        if (Invitation() is not { } point || !Rect.FromMinMax(Vector2.Zero, View.Size).Contains(point))
            throw new PlaytestFailure($"At row {Row} the finger has gone, or points out of view.");

        rig.ClickAt(point + (View.Size / 2 - point).Normalized() * Sloppiness * UINovice.Instance!.canvas.Scale);
        return true;
    }

    /// <summary>The box that speaks must lie wholly in view and hold all of its text, at whatever size the window is.</summary>
    private static string? BubbleProblem()
    {
        if (UINovice.Instance is not { } overlay || GuideSystem.current is not { InDialogue: true } || !overlay.IsDialogueEnd())
            return null;

        var text = overlay.dialogueContent;
        var card = text.SceneObject.Parent!.Find("Card")?.Get<Widget>() ?? text.Widget;
        var view = Rect.FromMinMax(Vector2.Zero, View.Size);
        var box = card.WorldRect;
        return !view.Contains(box.Min) || !view.Contains(box.Max) ? $"the dialogue box {box} leaves the view {View.Size}"
            : text.Overflows ? $"the dialogue \"{text.PlainText}\" does not fit its box"
            : null;
    }

    /// <summary>
    /// The pointing hand lies beside the figures that the step lights up for the player to read, such as the price on the
    /// button or the wage of the next hire, and beside the other buttons lit with the one it points at, not over them. The
    /// middle of the hand's picture is what hides them.
    /// </summary>
    private static string? HandProblem()
    {
        if (UINovice.Instance is not { } overlay || overlay.FingerTarget is null
            || overlay.guideClicker.SceneObject.Find("Finger/Hand")?.Get<Widget>() is not { } hand)
        {
            return null;
        }

        var box = hand.WorldRect;
        var palm = Rect.FromMinMax(box.Min + box.Size * 0.2f, box.Max - box.Size * 0.2f);
        var lit = overlay.guideMaskPool.pool.UsingItems.Where(hole => hole.SceneObject.IsActive).Select(hole => hole.WorldRect)
            .ToList();
        var shown = Targets.Shown
            .Where(shown => shown.FindInParents<UINovice>() is null && shown.FindInParents<WorldCanvas>() is null)
            .ToList();
        var covered = shown.Select(shown => shown.Get<Label>()).OfType<Label>()
            .Select(label => (Text: Targets.OwnText(label.SceneObject), Area: Ink(label)))
            .FirstOrDefault(label => IsFigure(label.Text) && label.Area is { } area && area.Overlaps(palm)
                && lit.Exists(hole => hole.Contains(area.Center)));
        if (covered.Text is not null)
            return $"the hand covers \"{covered.Text}\"";

        // Another button than the one pointed at, on the screen in front under the finger and lit
        // for the player to see. A screen behind hides its buttons itself, and a backdrop that fills the view is none.
        var aimed = overlay.FingerTarget.Value;
        var buttons = shown.Where(shown => shown.Get<Button>() is not null)
            .Select(shown => (shown.Name, Area: Targets.AreaOf(shown), Screen: shown.FindInParents<UIController>()))
            .Where(button => button.Area is { } area && area.Size.X * area.Size.Y < View.Size.X * View.Size.Y / 4)
            .ToList();
        var front = Pointer.HitsAt(aimed).Select(hit => hit.Target)
            .FirstOrDefault(hit => hit.FindInParents<UINovice>() is null)?.FindInParents<UIController>();
        var other = buttons.FirstOrDefault(button => button.Area!.Value is var area && area.Overlaps(palm)
            && !area.Contains(aimed) && button.Screen == front && lit.Exists(hole => hole.Contains(area.Center)));
        return other.Name is null ? null : $"the hand covers the button {other.Name}";
    }

    /// <summary>Where a one-line label's letters are drawn, in view pixels: narrower than its box.</summary>
    private static Rect? Ink(Label label)
    {
        var box = label.Widget.WorldRect;
        if (label.Widget.Size.X <= 0 || box.Size.X <= 0)
            return null;

        var scale = box.Size.X / label.Widget.Size.X;
        var (left, right) = label.InkSpan;
        var half = Math.Min(box.Size.Y, label.ShownFontSize * scale) / 2;
        var middle = box.Center.Y;
        return right <= left ? null : Rect.FromMinMax(new Vector2(box.Min.X + left * scale, middle - half),
            new Vector2(box.Min.X + right * scale, middle + half));
    }

    /// <summary>A price, a wage, a count or a level: digits and what goes between them, not words.</summary>
    private static bool IsFigure(string text) =>
        text.Any(char.IsDigit) && text.All(c => char.IsDigit(c) || char.IsWhiteSpace(c) || ".,:%+-/x×".Contains(c));

    /// <summary>Where the overlay asks for a click, if it does.</summary>
    internal static Vector2? Invitation() => (UINovice.Instance, GuideSystem.current) switch
    {
        ({ } overlay, { InDialogue: true }) => overlay.IsDialogueEnd() ? overlay.dialogueContent.Widget.WorldCenter : null,
        (var overlay, _) => overlay?.FingerTarget,
    };
}
