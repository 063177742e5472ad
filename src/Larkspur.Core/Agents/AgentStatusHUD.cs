namespace Larkspur.Core.Agents;

/// <summary>
/// What floats over a guest, car or cleaner: a progress bar, two speech bubbles and the spring's ripening coins.
/// </summary>
public sealed class AgentStatusHUD : Component
{
    public const string Address = "AgentHUD";
    public const int EmojiCount = 12;

    /// <summary>The bar's fill. Its parent is what is shown and hidden.</summary>
    public Image actionRunner = null!;

    public AngryBubble angryBubble = null!;
    public AngryBubble angryBubbleBig = null!;

    private bool _actionRunnerActive = true;

    // Both in game seconds.
    private float _startTime;
    private float _actionTimeLength;

    /// <summary>Whoever started the running bar; nobody else can stop it.</summary>
    public SceneObject? Target { get; private set; }

    public Harvester Harvester { get; private set; } = null!;

    public bool IsEmoji => angryBubble.SceneObject.ActiveSelf || angryBubbleBig.SceneObject.ActiveSelf;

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

    public static AgentStatusHUD Create(SceneObject parent) =>
        AssetManager.Instance.Get<Template>(AssetManager.GameObjectPack, Address)!.Instantiate(parent).Require<AgentStatusHUD>();

    public static string GetAngryIconPath(string type) => "Angry_" + type;

    public static string GetEmojiIconPath(string type) => "Emoji_" + type;

    public void ShowRunner(bool show) => Tools.SetParentActive(actionRunner, show);

    /// <summary>Runs the bar for that many game seconds.</summary>
    public void StartAction(float time, SceneObject owner)
    {
        _actionTimeLength = time;
        _startTime = TimeSystem.totalTime;
        ActionRunnerActive = true;
        Target = owner;
    }

    public void StopProgress(SceneObject owner)
    {
        if (owner == Target)
        {
            ActionRunnerActive = false;
        }
    }

    public void OnInActive() => Target = null;

    public void OnUpdate(float deltaTime)
    {
        var elapsed = TimeSystem.totalTime - _startTime;
        if (elapsed >= _actionTimeLength)
        {
            ActionRunnerActive = false;
        }
        else
        {
            actionRunner.Fill = elapsed / _actionTimeLength;
        }

        Harvester.OnUpdate(deltaTime);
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
        angryBubble.Stop();
        angryBubbleBig.Stop();
    }

    protected override void OnWake()
    {
        Harvester = SceneObject.FindInChildren<Harvester>(includeInactive: true)!;
        ActionRunnerActive = false;
    }
}
