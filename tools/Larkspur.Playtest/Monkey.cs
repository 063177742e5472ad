using Larkspur.Playtest.Careers;

namespace Larkspur.Playtest;

/// <summary>
/// A player with a mouse and no plan. Now and then it is given money, a finished quest or a few purchases, so that it gets to
/// see everything that unlocks later, which it still has to find and click its way into.
/// </summary>
public sealed class Monkey(Rig rig, Random dice)
{
    /// <summary>After this long away from the bare hotel, it looks for the way out.</summary>
    private const double WanderSeconds = 25;

    /// <summary>When this long brings it neither home nor to anything new, the game hangs.</summary>
    private const double HangSeconds = 150;

    /// <summary>A guide's finger that has pointed out of view this long is not on its way somewhere.</summary>
    private const double OutOfViewSeconds = 5;

    /// <summary>
    /// How long a guide may wait for what cannot come before it counts as held: a screen takes a moment to open after the
    /// click that opens it.
    /// </summary>
    private const double UnreachableSeconds = 5;

    private static readonly string[] WaysOut = ["Close", "Cancel", "Ok", "No", "Back", "Skip", "Finish", "Claim"];

    private readonly HashSet<string> _seenSinceHome = [];
    private double _lastHome, _lastNews;
    private string? _guideHolding;
    private double _guideHeldSince;
    private double _reachableAt;

    public bool Tells { get; init; }

    /// <summary>Compares kept frames with frames painted afresh after the acts, in a window.</summary>
    public KeptWatch? Watch { get; init; }
    public int Clicks { get; private set; }
    public int Hangs { get; private set; }
    public HashSet<string> ScreensSeen { get; } = [];
    public HashSet<string> GuidesSeen { get; } = [];
    public HashSet<int> HotelsSeen { get; } = [];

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
            var (target, point) = (homesick ? buttons.OrderByDescending(button => IsWayOut(button.Target)) : buttons)
                .FirstOrDefault();
            var act = Act(target, point ?? Anywhere());
            rig.Run(dice.Next(8) == 0 ? 3 : 0.5 * dice.NextDouble());
            LookRound();
            Watch?.After(act);
        }
    }

    private static bool IsWayOut(SceneObject button) => WaysOut.Any(button.Name.StartsWith);

    /// <returns>What it did, as <see cref="Tells"/> prints it.</returns>
    private string Act(SceneObject? target, Vector2 point)
    {
        var roll = dice.Next(1000);
        var act = $"{Now,7:0.0} {roll,3} {target?.FullPath}";
        if (Tells)
            Console.WriteLine(act);

        switch (roll)
        {
            case < 3 when IsHome && dice.GetItems([.. ConfigMap.FindAll().Where(CanTravelTo)], 1) is [var hotel]:
                Game.Instance.StartHotelRightNow(hotel.id);
                break;
            case < 8:
                TimeWords.Minimise(rig, $"{dice.Next(600)}");
                break;
            case < 20 when Game.IsRunning:
                Gift();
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

        return act;
    }

    /// <summary>What the travel screen or the event's button would let a player enter.</summary>
    private static bool CanTravelTo(ConfigMap.Data map) => map.mapType == MapType.Activity
        ? ConfigActivity.FindOfMap(map.id) is { } activity && ActivityManager.CanStartActivity(activity)
        : UIHotelSelector.IsHotelUnlocked(map, HotelData.CountingStandardStars().Earned);

    /// <summary>
    /// Money; or the main quest of the moment done, to be claimed, which is what starts the later guides; or, once the first
    /// guide is over, the cheapest few things bought, which earns stars.
    /// </summary>
    private void Gift()
    {
        switch (dice.Next(3))
        {
            case 0:
                DataHelper.AddPlayerItems(
                    [new PlayerItem { type = PlayerItemType.Coin, num = dice.Next(20000) },
                        new PlayerItem { type = PlayerItemType.Gems, num = 60 }]);
                break;
            case 1 when HotelData.Quest.StepQuest.Value is { } quest && HotelData.Quest.IsIdle(quest.id):
                QuestSystem.Instance.CompleteQuest(quest);
                break;
            case 2 when !GuideSystem.IsTutorialNotCompleted(GuideIds.Novice):
                for (var purchases = dice.Next(5, 30); purchases > 0; purchases--)
                {
                    if (ThriftyPlayer.OnOffer().MinBy(offer => offer.Price) is not { } cheapest)
                        break;
                    HotelData.Data.GrantMoney(cheapest.Price, save: false);
                    cheapest.Buy();
                }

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
        if (Targets.Find("MiniGameUI") is [_, ..])
            ScreensSeen.Add(nameof(MiniGameUI));
        if (GuideSystem.current is { guideId: { } guide })
            GuidesSeen.Add(guide);
        if (Game.IsRunning)
            HotelsSeen.Add(HotelData.HotelId);
        if (GuideHang() is { } held)
        {
            Hang(open, held);
            return;
        }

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
        if (Now - _lastNews >= HangSeconds)
        {
            Hang(open, GuideSystem.current is { } running ? $"{running.Holding}, since {_guideHeldSince:0} s" : null);
        }
    }

    /// <summary>
    /// Why the running guide can never go on: it waits in a hotel that it did not begin in, points where nobody can click,
    /// waits for a screen, an agent or a room that cannot come here, or has waited at one step for as long as a hang takes.
    /// Null while it may yet go on, or when none runs.
    /// </summary>
    private string? GuideHang()
    {
        if (GuideSystem.current is not { } guide)
        {
            (_guideHolding, _reachableAt) = (null, Now);
            return null;
        }

        var holding = guide.Holding;
        if (holding != _guideHolding)
        {
            (_guideHolding, _guideHeldSince) = (holding, Now);
        }

        var unreachable = guide.Unreachable;
        if (unreachable is null)
        {
            _reachableAt = Now;
        }

        var held = $"{holding}, since {_guideHeldSince:0} s";
        if (Game.IsRunning && guide.HotelId != HotelData.HotelId)
        {
            return $"{held}, in hotel {HotelData.HotelId} though it began in {guide.HotelId}";
        }

        if (Now - _guideHeldSince > OutOfViewSeconds && UINovice.Instance?.FingerTarget is { } finger
            && !Rect.FromMinMax(Vector2.Zero, View.Size).Contains(finger))
        {
            return $"{held}, with its finger out of view at ({finger.X:0}, {finger.Y:0})";
        }

        if (unreachable is not null && Now - _reachableAt > UnreachableSeconds)
        {
            return $"{held}, waiting for {unreachable} since {_reachableAt:0} s";
        }

        return Now - _guideHeldSince > HangSeconds ? held : null;
    }

    private void Hang(List<UIMetadata> open, string? guide)
    {
        Hangs++;
        var picture = Path.Combine(Path.GetTempPath(), $"monkey-{rig.Options.Seed}-hang.png");
        rig.Shot(picture);
        Console.WriteLine($"No way out of {string.Join(", ", open)} in hotel {HotelData.HotelId} at {Now:0} s; see {picture}");
        if (guide is not null)
        {
            Console.WriteLine($"  held by the guide {guide}");
        }
    }
}
