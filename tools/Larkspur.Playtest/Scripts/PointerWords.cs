namespace Larkspur.Playtest.Scripts;

/// <summary>What a player does with the mouse. Scripts count pixels from the top left, as pictures do.</summary>
public static class PointerWords
{
    /// <summary>How long a player waits for a screen to slide in before deciding that the button is not there.</summary>
    private const double PatienceSeconds = 5;

    /// <summary>Waits for the target to be in reach, and for a widget also to come to rest.</summary>
    public static Vector2 Aim(Rig rig, string path)
    {
        Vector2? point = null, before;
        if (!rig.TryUntil(() => (point = Reach(path)) is not null, PatienceSeconds))
            throw new PlaytestFailure(Targets.WhyOutOfReach(path));

        rig.TryUntil(() =>
        {
            rig.Step();
            (before, point) = (point, Reach(path) ?? point);
            return Vector2.Distance(before!.Value, point!.Value) < 1.5f;
        }, 1);
        return point!.Value;
    }

    [Word("click")]
    public static void Click(Rig rig, string path) => rig.ClickAt(Aim(rig, path));

    /// <summary>The target is hidden, covered or out of view.</summary>
    /// <summary>A player could click it now, without scrolling or closing anything first.</summary>
    [Word("expect-in-reach")]
    public static void ExpectInReach(Rig rig, string path)
    {
        if (!rig.TryUntil(() => Reach(path) is not null, 1))
            throw new PlaytestFailure(Targets.WhyOutOfReach(path));
    }

    [Word("expect-out-of-reach")]
    public static void ExpectOutOfReach(Rig rig, string path)
        => rig.Until(() => Reach(path) is null, $"\"{path}\" to go out of reach", 1);

    /// <summary>
    /// Clicks away the dialogs in front of the main screen as a player does: a prize is claimed, takings are collected,
    /// a notice is acknowledged, anything else is closed. Unlike <c>close-popups</c>, every one is a real click.
    /// </summary>
    [Word("click-popups")]
    public static void ClickPopups(Rig rig)
    {
        string[] buttons = ["Claim", "Receive", "Collect", "Ok", "Close Button"];
        rig.UntilRunning();
        for (var clicks = 0; ; clicks++)
        {
            rig.Run(1);
            var open = UIManager.Instance.Collection.Where(screen => screen.name != nameof(UIMain) && screen.IsOpen).ToList();
            // A reward that waits out the breath after the last dialog comes up a moment later.
            if (open.Count == 0 && !RewardPacing.IsWaiting)
                return;
            if (open.Count == 0)
                continue;
            if (clicks > 40)
                throw new PlaytestFailure($"40 clicks, and {string.Join(", ", open.Select(s => s.name))} are still open.");
            var path = open.SelectMany(screen => buttons.Select(button => $"{screen.name}/{button}"))
                .FirstOrDefault(candidate => Reach(candidate) is not null)
                ?? throw new PlaytestFailure($"{open[0].name} is open with nothing to click it away.");
            Click(rig, path);
        }
    }

    [Word("click-times")]
    public static void ClickTimes(Rig rig, int times, string path)
    {
        for (var i = 0; i < times; i++)
        {
            Click(rig, path);
            rig.Run(0.6);
        }
    }

    [Word("double-click")]
    public static void DoubleClick(Rig rig, string path)
    {
        var point = Aim(rig, path);
        rig.ClickAt(point);
        rig.ClickAt(point);
    }

    [Word("click-at")]
    public static void ClickAt(Rig rig, float x, float y) => rig.ClickAt(FromTop(x, y));

    [Word("drag")]
    public static void Drag(Rig rig, float x1, float y1, float x2, float y2) => rig.Drag(FromTop(x1, y1), FromTop(x2, y2));

    [Word("drag-by")]
    public static void DragBy(Rig rig, string path, float right, float down)
    {
        var from = Aim(rig, path);
        rig.Drag(from, from + new Vector2(right, -down));
    }

    /// <summary>Turns the wheel over a target, or else over the middle of the view. Positive is away from the player.</summary>
    [Word("wheel")]
    public static void Wheel(Rig rig, int notches, string? path = null)
    {
        var point = path is null ? View.Size / 2 : Aim(rig, path);
        for (var i = 0; i < Math.Abs(notches); i++)
        {
            Pointer.PostWheel(point, Math.Sign(notches));
            rig.Step(3);
        }
    }

    private static Vector2? Reach(string path)
        => Targets.Find(path).Select(Targets.PointOn).FirstOrDefault(point => point is not null);

    private static Vector2 FromTop(float x, float y) => new(x, View.Size.Y - y);
}
