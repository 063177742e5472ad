namespace Larkspur.Core.Progression.Guide;

/// <summary>
/// Walks a guide's rows: a dialogue row waits for a tap on the box, an interaction row for its tree to succeed.
/// </summary>
public sealed class GuideController : Component
{
    private const float Persistent = -1;

    public string guideId = "";
    public int startId;
    public GuideStep[] steps = [];

    private readonly SimpleState _state = new();
    private GuideBehaviour _behaviour = null!;
    private bool _timeStopByDialogue;
    private bool _over;

    public ConfigGuide? ConfigFile { get; private set; }

    /// <summary>The current row.</summary>
    public ConfigGuide.Data ConfigData { get; private set; } = null!;

    public TreeRunner BehaviorTree { get; private set; } = null!;

    public bool InDialogue => _state.IsState((int)GuideType.Dialogue);

    /// <summary>The hotel the guide began in. Its steps know that hotel's rooms and screens, and no other's.</summary>
    public int HotelId { get; private set; }

    /// <summary>
    /// What holds the guide, for a report: its row, and the tree with the tasks it has under way.
    /// </summary>
    public string Holding
    {
        get
        {
            var row = ConfigData is { } data ? $"{data.id} ({data.type})" : "no row";
            if (InDialogue || BehaviorTree?.Asset is null)
                return $"{guideId} at {row}";

            var tree = BehaviorTree;
            var tasks = tree.FindTasks<TreeTask>()
                .Where(task => task is not ParentTask && tree.RunOf(task).Entered)
                .Select(Describe);
            return $"{guideId} at {row}, tree {BehaviorTree.TreeName}: {string.Join(", ", tasks)}";
        }
    }

    /// <summary>
    /// What the step under way waits for that nothing can bring any more: a screen that nothing left to press opens, or a
    /// guest, an agent or a room that is not in this hotel. Null while it may yet come, and between steps.
    /// </summary>
    public string? Unreachable
    {
        get
        {
            if (_over || InDialogue || BehaviorTree?.Asset is null)
                return null;
            if (_behaviour.MissingFromHotel is { } missing)
                return missing;

            var overlay = UINovice.Instance;
            var nothingToPress = overlay is null
                || (overlay.FingerTarget is null && overlay.blocker.SceneObject.ActiveSelf && GuideMask.Current is null);
            var screen = BehaviorTree.FindTasks<WaitForUI>()
                .FirstOrDefault(wait => BehaviorTree.RunOf(wait).Entered
                    && UIManager.Instance.FindCtrl(wait.name) is not { Opened: true });
            return nothingToPress && screen is not null ? $"the screen {screen.name}, which nothing left to press opens" : null;
        }
    }

    public void InitGuideController()
    {
        BehaviorTree = SceneObject.Add<TreeRunner>();
        BehaviorTree.Ended += OnTreeEnd;
        ConfigFile = AssetManager.Instance.FindConfigFile<ConfigGuide>(-1);
    }

    public void BeginGuide(int start)
    {
        if (ConfigFile is null)
            return;

        HotelId = HotelData.HotelId;
        _behaviour.OnBegin();
        StartGuideStep(start == GuideSystem.OwnStart ? FindFirst() : ConfigGuide.FindOfId(start));
    }

    public ConfigGuide.Data FindFirst() => ConfigGuide.FindOfId(startId);

    public GuideStep? FindStep(int stepId) => Array.Find(steps, step => step.stepId == stepId);

    public void StartGuideStep(int stepId) => StartGuideStep(ConfigGuide.FindOfId(stepId));

    public void StartGuideStep(ConfigGuide.Data row)
    {
        ConfigData = row;
        _state.FireStateRestart((int)row.type);
    }

    public void NextStep()
    {
        if (!ConfigData.HasNext)
        {
            GuideComplete();
        }
        else if (ConfigGuide.FindOfId(ConfigData.nextId, false) is { } next)
        {
            StartGuideStep(next);
        }
        else
        {
            Dbg.ErrorT(this, $"ConfigNotFound: {ConfigData.nextId}");
            EndGuide();
        }
    }

    public void GuideComplete() => OnEndGuide(system => system.GuideComplete());

    /// <summary>Ends the guide without recording it.</summary>
    public void EndGuide() => OnEndGuide(system => system.EndGuide());

    protected override void OnWake()
    {
        _behaviour = SceneObject.Require<GuideBehaviour>();
        _state.AddState(new StateEntry
        {
            id = (int)GuideType.Dialogue,
            length = Persistent,
            onStart = OnDialogueStart,
            onEnter = OnDialogueEnter,
            onExit = OnDialogueExit,
            onEnd = OnDialogueEnd,
        });
        _state.AddState(new StateEntry { id = (int)GuideType.Interaction, length = Persistent, onEnter = StartInteraction });
    }

    // The overlay closes last: its closing lets a waiting guide start, which must find this one over and recorded.
    private void OnEndGuide(Action<GuideSystem> conclude)
    {
        if (_over)
            return;

        _over = true;
        _state.Break();
        Guard.Run(_behaviour.OnEnd);
        BehaviorTree.Stop();
        CameraUnFocus.Release(SceneObject);
        conclude(GuideSystem.Instance);
        Tools.DestroyInstance(SceneObject);
        UINovice.Instance?.Destroy();
    }

    private void OnTreeEnd(TreeRunner tree)
    {
        if (_over || IsDoomed)
            return;

        if (tree.Status == TaskResult.Success)
        {
            tree.Asset = null;
            NextStep();
        }
        else
        {
            Dbg.ErrorT(this, $"引导错误: {tree.Asset}");
            EndGuide();
        }
    }

    private static string Describe(TreeTask task) => task switch
    {
        WaitForUI wait => $"{task.Name} {wait.name}",
        _ => task.Name,
    };

    // Start and end come once for a run of lines, enter and exit for each line.
    private void OnDialogueStart()
    {
        _timeStopByDialogue = TimeSystem.Instance.Active;
        TimeSystem.Instance.Active = false;
        UINovice.Instance?.StartDialogue();
        _behaviour.OnStartDialogue();
    }

    private void OnDialogueEnter()
    {
        UINovice.Instance?.SetDialogue(ConfigData);
        _behaviour.OnEnterDialogue();
    }

    private void OnDialogueExit() => _behaviour.OnExitDialogue();

    private void OnDialogueEnd()
    {
        if (_timeStopByDialogue)
            TimeSystem.Instance.Active = true;
        _timeStopByDialogue = false;
        UINovice.Instance?.EndDialogue();
        _behaviour.OnStopDialogue();
    }

    private void StartInteraction()
    {
        if (FindStep(ConfigData.id) is not { } step)
            return;

        if (step.behaviorTree is null)
        {
            NextStep();
        }
        else if (step.behaviorTree != BehaviorTree.Asset)
        {
            // With the same tree, this row is where a dialogue that the tree began comes back to it.
            BehaviorTree.Asset = step.behaviorTree;
            _behaviour.OnBeforeBehaviorStart(step);
            BehaviorTree.Play();
            _behaviour.OnStartStep(step);
        }
    }
}
