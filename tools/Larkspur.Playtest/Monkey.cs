namespace Larkspur.Playtest;

/// <summary>A player with a mouse and no plan. It is given money now and then, so that it gets to see everything.</summary>
public sealed class Monkey(Rig rig, Random dice)
{
    /// <summary>After this long away from the bare hotel, it looks for the way out.</summary>
    private const double WanderSeconds = 25;

    /// <summary>When this long brings it neither home nor to anything new, the game hangs.</summary>
    private const double HangSeconds = 150;

    private static readonly string[] WaysOut = ["Close", "Cancel", "Ok", "No", "Back", "Skip", "Finish", "Claim"];

    private readonly HashSet<string> _seenSinceHome = [];
    private double _lastHome, _lastNews;

    public bool Tells { get; init; }
    public int Clicks { get; private set; }
    public int Hangs { get; private set; }
    public HashSet<string> ScreensSeen { get; } = [];

    /// <summary>Seconds played; those spent minimised do not count.</summary>
    private static double Now => Time.Unscaled;

    private static bool IsHome => Game.IsRunning && UIManager.Instance.IsOnly(nameof(UIMain))
                                  && Targets.Find("UIMain/Settings") is [var button] && Targets.PointOn(button) is not null;

    public void Play(double seconds)
    {
        rig.UntilRunning();
        while (Now < seconds && Hangs == 0)
        {
            var buttons = Targets.Shown.Where(shown => Pointer.HandlerOf<IClickHandler>(shown) == shown)
                .OrderBy(_ => dice.Next())
                .Select(target => (Target: target, Point: Targets.PointOn(target)))
                .Where(button => button.Point is not null);
            var homesick = Now - _lastHome > WanderSeconds && dice.Next(3) > 0;
            var (target, point) = (homesick ? buttons.OrderByDescending(button => IsWayOut(button.Target)) : buttons).FirstOrDefault();
            Act(target, point ?? Anywhere());
            rig.Run(dice.Next(8) == 0 ? 3 : 0.5 * dice.NextDouble());
            LookRound();
        }
    }

    private static bool IsWayOut(SceneObject button) => WaysOut.Any(button.Name.StartsWith);

    private void Act(SceneObject? target, Vector2 point)
    {
        var roll = dice.Next(1000);
        if (Tells)
            Console.WriteLine($"{Now,7:0.0} {roll,3} {target?.FullPath}");

        switch (roll)
        {
            case < 3 when IsHome:
                Game.Instance.StartHotelRightNow(dice.GetItems([.. ConfigMap.FindAll()], 1)[0].id);
                break;
            case < 8:
                TimeWords.Minimise(rig, $"{dice.Next(600)}");
                break;
            case < 20 when Game.IsRunning:
                DataHelper.AddPlayerItems(
                    [new PlayerItem { type = PlayerItemType.Coin, num = dice.Next(20000) }, new PlayerItem { type = PlayerItemType.Gems, num = 60 }]);
                break;
            case < 50:
                Pointer.PostWheel(Anywhere(), dice.Next(-4, 5));
                break;
            case < 130:
                rig.Drag(roll < 90 ? point : Anywhere(), Anywhere(), frames: dice.Next(2, 15));
                break;
            case < 200:
                Click(Anywhere());
                break;
            case < 320:
                Click(point);
                Click(point);
                break;
            default:
                Click(point);
                break;
        }
    }

    private void Click(Vector2 point)
    {
        rig.ClickAt(point);
        Clicks++;
    }

    private Vector2 Anywhere() => View.Size * new Vector2(dice.NextSingle(), dice.NextSingle());

    private void LookRound()
    {
        var open = UIManager.instance?.Collection.Where(screen => screen.IsOpen).ToList() ?? [];
        ScreensSeen.UnionWith(open.Select(screen => screen.name));
        if (IsHome)
        {
            _seenSinceHome.Clear();
            _lastHome = _lastNews = Now;
            return;
        }

        // Only words count as news: clocks and sums go on changing in a game that hangs.
        var view = string.Concat(open.Where(screen => screen.name != nameof(UIMain))
            .SelectMany(screen => screen.name + Targets.TextOf(screen.GameObject!)).Where(char.IsLetter));
        if (_seenSinceHome.Add(view))
            _lastNews = Now;
        if (Now - _lastNews < HangSeconds)
            return;

        Hangs++;
        var picture = Path.Combine(Path.GetTempPath(), $"monkey-{rig.Options.Seed}-hang.png");
        rig.Shot(picture);
        Console.WriteLine($"No way out of {string.Join(", ", open)} at {Now:0} s; see {picture}");
    }
}
