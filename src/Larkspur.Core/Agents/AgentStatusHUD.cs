namespace Larkspur.Core.Agents;

/// <summary>
/// What floats over a guest, car or cleaner: a progress bar, two speech bubbles and the spring's ripening coins.
/// A crowd shows far fewer of them at once than it has HUDs, so each is borrowed from a shelf that all HUDs share while it
/// is shown, and built only when the shelf is empty.
/// </summary>
public sealed class AgentStatusHUD : Component
{
    public const string Address = "AgentHUD";
    public const int EmojiCount = 12;

    // A crowd pops the same few icons all day, so each path is made once.
    private static readonly Dictionary<string, string> AngryIcons = [];
    private static readonly Dictionary<string, string> EmojiIcons = [];

    /// <summary>Holds the fill as "Bar/Fill".</summary>
    public Template barPart = null!;
    public Template smallBubblePart = null!;
    public Template bigBubblePart = null!;
    public Template harvesterPart = null!;

    private WorldCanvas? _bar;
    private Image? _fill;
    private AngryBubble? _small;
    private AngryBubble? _big;
    private WorldCanvas? _coins;
    private Harvester? _harvester;
    private bool _actionRunnerActive;

    // Both in game seconds.
    private float _startTime;
    private float _actionTimeLength;

    /// <summary>Whoever started the running bar; nobody else can stop it.</summary>
    public SceneObject? target { get; private set; }

    /// <summary>The bar's fill. Its parent is what is shown and hidden.</summary>
    public Image actionRunner => _fill ??= (_bar = Borrow(Parts.Bars, barPart)).SceneObject.Find("Bar/Fill")!.Require<Image>();

    public AngryBubble angryBubble => _small ??= Borrow(Parts.SmallBubbles, smallBubblePart);

    public AngryBubble angryBubbleBig => _big ??= Borrow(Parts.BigBubbles, bigBubblePart);

    /// <summary>Held until its bath is over; see <see cref="GiveBackHiddenHarvester"/>.</summary>
    public Harvester Harvester =>
        _harvester ??= (_coins = Borrow(Parts.Coins, harvesterPart)).SceneObject
            .FindInChildren<Harvester>(includeInactive: true)!;

    public bool IsEmoji => _small is { SceneObject.ActiveSelf: true } || _big is { SceneObject.ActiveSelf: true };

    public bool ActionRunnerActive
    {
        get => _actionRunnerActive;
        set
        {
            if (_actionRunnerActive == value)
            {
                return;
            }

            _actionRunnerActive = value;
            if (value)
            {
                actionRunner.Fill = 0;
                ShowRunner(true);
            }
            else
            {
                GiveBackBar();
                OnInActive();
            }
        }
    }

    /// <summary>A HUD that another agent left, or else a new one.</summary>
    public static AgentStatusHUD Create(SceneObject parent) =>
        PoolManager.Instance.Huds.Take(parent)
        ?? AssetManager.Instance.Get<Template>(AssetManager.GameObjectPack, Address)!.Instantiate(parent)
            .Require<AgentStatusHUD>();

    /// <summary>
    /// Takes the HUD from an agent that is going, for the next to arrive, with nothing shown and nothing of the last one
    /// kept. Otherwise it goes with the agent.
    /// </summary>
    public void Release()
    {
        if (Game.IsHotelDestroying || Game.IsQuitting)
        {
            SceneObject.Destroy();
            return;
        }

        GiveBackHarvester();
        _small?.Stop();
        _big?.Stop();
        GiveBackHiddenBubbles();
        _actionRunnerActive = false;
        GiveBackBar();

        (target, _startTime, _actionTimeLength) = (null, 0, 0);
        if (!PoolManager.Instance.Huds.Shelve(this))
        {
            SceneObject.Destroy();
        }
    }

    /// <summary>
    /// Gives the coins back once their bath is over. Coins that are still up, from a bath cut short, stay to be tapped
    /// until <see cref="Release"/>.
    /// </summary>
    public void GiveBackHiddenHarvester()
    {
        if (_harvester is { SceneObject.ActiveSelf: false })
        {
            GiveBackHarvester();
        }
    }

    public static string GetAngryIconPath(string type) => PathOf(AngryIcons, "Angry_", type);

    public static string GetEmojiIconPath(string type) => PathOf(EmojiIcons, "Emoji_", type);

    public void ShowRunner(bool show) => Tools.SetParentActive(actionRunner, show);

    /// <summary>Runs the bar for that many game seconds.</summary>
    public void StartAction(float time, SceneObject owner)
    {
        _actionTimeLength = time;
        _startTime = TimeSystem.totalTime;
        ActionRunnerActive = true;
        target = owner;
    }

    public void StopProgress(SceneObject owner)
    {
        if (owner == target)
        {
            ActionRunnerActive = false;
        }
    }

    public void OnInActive() => target = null;

    public void OnUpdate(float deltaTime)
    {
        var elapsed = TimeSystem.totalTime - _startTime;
        if (elapsed >= _actionTimeLength)
        {
            ActionRunnerActive = false;
        }
        else if (_actionRunnerActive)
        {
            actionRunner.Fill = elapsed / _actionTimeLength;
        }

        _harvester?.OnUpdate(deltaTime);
        GiveBackHiddenBubbles();
    }

    public void PopBigAngry(string name) => angryBubbleBig.Show(GetAngryIconPath(name), 1);

    /// <summary>Stays up until <see cref="StopAngry"/>.</summary>
    public void PopSmallAngry(string type) => angryBubble.Show(GetAngryIconPath(type), 0);

    public void PopDoubleAngry(RoomType roomType)
    {
        PopBigAngry("Sad");
        PopSmallAngry(roomType.ToString());
    }

    public void PopSmallEmoji(string path, float speed) => angryBubble.Show(GetEmojiIconPath(path), 0.5f, speed);

    public void PopRandomSmall(float speed) => PopSmallEmoji($"{Rng.Range(1, EmojiCount + 1)}", speed);

    public void StopAngry()
    {
        _small?.Stop();
        _big?.Stop();
    }

    private static string PathOf(Dictionary<string, string> icons, string kind, string name) =>
        icons.TryGetValue(name, out var path) ? path : icons[name] = kind + name;

    private static HudParts Parts => PoolManager.Instance.HudParts;

    private static void GiveBack<T>(ShelfPool<T> shelf, T part) where T : Component
    {
        if (!shelf.Shelve(part))
        {
            part.SceneObject.Destroy();
        }
    }

    private T Borrow<T>(ShelfPool<T> shelf, Template part) where T : Component =>
        shelf.Take(SceneObject) ?? part.Instantiate(SceneObject).Require<T>();

    // The coins' bubble holds a bather's harvest and whoever listens for it, which the next bather must not inherit.
    private void GiveBackHarvester()
    {
        if (_harvester is null)
        {
            return;
        }

        _harvester.Renew(harvesterPart.Prototype.FindInChildren<Harvester>(includeInactive: true)!);
        GiveBack(Parts.Coins, _coins!);
        (_harvester, _coins) = (null, null);
    }

    private void GiveBackBar()
    {
        if (_fill is null)
        {
            return;
        }

        _fill.Fill = 0;
        ShowRunner(false);
        GiveBack(Parts.Bars, _bar!);
        (_fill, _bar) = (null, null);
    }

    // A bubble hides itself when its time is up, and is then no longer this HUD's to keep.
    private void GiveBackHiddenBubbles()
    {
        if (_small is { SceneObject.ActiveSelf: false })
        {
            GiveBack(Parts.SmallBubbles, _small);
            _small = null;
        }

        if (_big is { SceneObject.ActiveSelf: false })
        {
            GiveBack(Parts.BigBubbles, _big);
            _big = null;
        }
    }
}
