namespace Larkspur.Playtest.Scripts;

/// <summary>Playing the mini game. Places are in the box's units: it is 6 wide and 9 high around (0, 0).</summary>
public static class MiniGameWords
{
    private const string CoinBurst = "jinbibaozha01";

    private static MiniGameCore Core => MiniGameCore.instance ?? throw new PlaytestFailure("The mini game is not open.");

    [Word("until ball-hangs")]
    public static void UntilBallHangs(Rig rig) =>
        rig.Until(() => MiniGameCore.instance?.CurrBall?.IsDraggable == true, "a ball to hang", seconds: 5);

    [Word("click-box")]
    public static void ClickBox(Rig rig, float x, float y) => rig.ClickAt(InView(new(x, y)));

    [Word("drag-box")]
    public static void DragBox(Rig rig, float fromX, float toX) => rig.Drag(InView(new(fromX, 0)), InView(new(toX, 0)));

    /// <summary>Drops balls all over the box, and reaps none, until the line blinks or the round is over.</summary>
    [Word("drop-until")]
    public static void DropUntil(Rig rig, string what)
    {
        bool Reached() => what == "blinking" ? Core.deadline.Alpha > 0 : Core.IsGameState(GameState.GameEnd);
        for (int drops = 0; !Reached(); drops++)
        {
            if (drops > 400)
                throw new PlaytestFailure($"400 drops, and it is still not {what}.");
            if (rig.TryUntil(() => Reached() || Core.CurrBall?.IsDraggable == true, 5) && !Reached())
                ClickBox(rig, Rng.Range(-3f, 3f) * 0.98f, 4.4f);
        }
    }

    /// <summary>The line shines without a flicker for half a second, as it does once the round is lost.</summary>
    [Word("expect-line-lit")]
    public static void ExpectLineLit(Rig rig)
    {
        for (int frame = 0; frame < 30; frame++, rig.Step(1))
        {
            if (Core.deadline.Alpha < 1)
                throw new PlaytestFailure($"The line is at alpha {Core.deadline.Alpha}.");
        }
    }

    /// <summary>For set-up: puts a ball of a kind into the box, or with "next" one like the ball that hangs.</summary>
    [Word("put-ball")]
    public static void PutBall(Rig rig, string kind, float x, float y)
    {
        var prototype = kind == "next"
            ? Core.FindProtoBall(Core.CurrBall!.id)
            : Array.Find(Core.balls, ball => ball.SceneObject.Name == kind);
        Core.SpawnBall(prototype ?? throw new PlaytestFailure($"No ball is called {kind}."), new(x, y))!.SpawnToFall();
    }

    /// <summary>Counts the hanging ball too.</summary>
    [Word("expect-balls")]
    public static void ExpectBalls(Rig rig, int count)
    {
        if (!rig.TryUntil(() => Core.InGameBalls.Count == count, 3))
            throw new PlaytestFailure($"There are {Core.InGameBalls.Count} balls.");
    }

    /// <summary>A ball comes to rest over the place.</summary>
    [Word("expect-ball-at")]
    public static void ExpectBallAt(Rig rig, float x, float y)
    {
        bool Covers(MiniGameBall ball) => ball.CanMagnet && Vector2.Distance(ball.Position.XY(), new(x, y)) <= ball.Radius;
        if (!rig.TryUntil(() => Core.InGameBalls.Any(Covers), 3))
            throw new PlaytestFailure($"The balls are at {string.Join(", ", Core.InGameBalls.Select(ball => ball.Position))}.");
    }

    /// <summary>For set-up: leaves only so many coins under today's cap.</summary>
    [Word("cap-left")]
    public static void CapLeft(Rig rig, float coins) => Core.Earn(Core.GetCurrMaxEarn(), Core.GetCurrMaxEarn() - coins);

    /// <summary>Drags across the window, which pans the hotel only while the mini game is closed.</summary>
    [Word("expect-pans")]
    public static void ExpectPans(Rig rig, bool pans)
    {
        var before = Camera.Main!.Position;
        rig.Drag(View.Size * new Vector2(0.65f, 0.6f), View.Size * new Vector2(0.35f, 0.6f));
        if (Vector3.Distance(before, Camera.Main.Position) > 0.1f != pans)
            throw new PlaytestFailure(pans ? "The hotel does not move." : "The hotel moves.");
    }

    /// <summary>The box's physics runs only while the mini game is open.</summary>
    [Word("expect-physics")]
    public static void ExpectPhysics(Rig rig, bool on)
    {
        if (PhysicsWorld.AutoSimulation != on)
            throw new PlaytestFailure(on ? "The box stands still." : "The box's physics still runs.");
    }

    /// <summary>The coin burst that the hotel's screens share outlives the mini game that last played it.</summary>
    [Word("expect-coin-burst-kept")]
    public static void ExpectCoinBurstKept(Rig rig)
    {
        var effects = World.FindAll<FxActor>(includeInactive: true);
        if (!effects.Exists(effect => effect.SceneObject.Name.StartsWith(CoinBurst, StringComparison.Ordinal)))
        {
            var left = string.Join(", ", effects.Select(e => e.SceneObject.FullPath));
            throw new PlaytestFailure($"The coin burst went with the mini game. There are {left}.");
        }
    }

    /// <summary>For set-up: makes the mini game's next load fail.</summary>
    [Word("spoil-minigame")]
    public static void Spoil(Rig rig)
    {
        var intact = Content.Load<Template>(HotelMiniGame.AssetName);
        Content.Register(HotelMiniGame.AssetName, Template.FromCode("spoilt", _ =>
        {
            Content.Register(HotelMiniGame.AssetName, intact);
            throw new IOException("The mini game is spoilt.");
        }));
    }

    private static Vector2 InView(Vector2 place)
    {
        var view = MiniGameUI.Instance.screenRect.WorldRect;
        return view.Center + place / Core.WorldSize * view.Size;
    }
}
