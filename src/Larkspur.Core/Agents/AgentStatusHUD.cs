namespace Larkspur.Core.Agents;

/// <summary>
/// What floats over a guest, car or cleaner: a progress bar, two speech bubbles and the spring's ripening coins.
/// Few agents ever show them all, so each is built when it is first asked for, and kept when the HUD passes to another.
/// </summary>
public sealed class AgentStatusHUD : Component
{
    public const string Address = "AgentHUD";
    public const int EmojiCount = 12;

    /// <summary>Holds the fill as "Bar/Fill".</summary>
    public Template barPart = null!;
    public Template smallBubblePart = null!;
    public Template bigBubblePart = null!;
    public Template harvesterPart = null!;

    private Image? _fill;
    private AngryBubble? _small;
    private AngryBubble? _big;
    private Harvester? _harvester;
    private bool _actionRunnerActive;

    // Both in game seconds.
    private float _startTime;
    private float _actionTimeLength;

    /// <summary>Whoever started the running bar; nobody else can stop it.</summary>
    public SceneObject? target { get; private set; }

    /// <summary>The bar's fill. Its parent is what is shown and hidden.</summary>
    public Image actionRunner => _fill ??= barPart.Instantiate(SceneObject).Find("Bar/Fill")!.Require<Image>();

    public AngryBubble angryBubble => _small ??= Build<AngryBubble>(smallBubblePart);

    public AngryBubble angryBubbleBig => _big ??= Build<AngryBubble>(bigBubblePart);

    public Harvester Harvester => _harvester ??= Build<Harvester>(harvesterPart);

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
            actionRunner.Fill = 0;
            ShowRunner(value);
            if (!value)
            {
                OnInActive();
            }
        }
    }

    /// <summary>A HUD that another agent left, or else a new one.</summary>
    public static AgentStatusHUD Create(SceneObject parent) =>
        PoolManager.Instance.Huds.Take(parent)
        ?? AssetManager.Instance.Get<Template>(AssetManager.GameObjectPack, Address)!.Instantiate(parent).Require<AgentStatusHUD>();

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

        // The coins' bubble holds a bather's harvest and whoever listens for it, so a new one is built when needed.
        if (_harvester is not null)
        {
            PartOf(_harvester).Destroy();
            _harvester = null;
        }

        _small?.Stop();
        _big?.Stop();
        _actionRunnerActive = false;
        if (_fill is not null)
        {
            _fill.Fill = 0;
            ShowRunner(false);
        }

        (target, _startTime, _actionTimeLength) = (null, 0, 0);
        if (!PoolManager.Instance.Huds.Shelve(this))
        {
            SceneObject.Destroy();
        }
    }

    public static string GetAngryIconPath(string type) => "Angry_" + type;

    public static string GetEmojiIconPath(string type) => "Emoji_" + type;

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

    private T Build<T>(Template part) where T : Component =>
        part.Instantiate(SceneObject).FindInChildren<T>(includeInactive: true)!;

    private SceneObject PartOf(Component shown)
    {
        var part = shown.SceneObject;
        while (part.Parent is { } parent && parent != SceneObject)
        {
            part = parent;
        }

        return part;
    }
}
