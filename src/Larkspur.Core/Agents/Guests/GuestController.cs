namespace Larkspur.Core.Agents.Guests;

/// <summary>
/// One guest. It decides what to do next and leaves the doing to a behaviour tree:
/// it loads the tree, fills in its variables, hooks itself into the named tasks and plays it.
/// </summary>
public sealed partial class GuestController
    : AgentController, IOrderer, IWaitPeople, IMood, IActionProcessor, IMovePath, IClickHandler
{
    private const int ActionLayer = 1;

    /// <summary>Frame seconds without a tree after which a guest gives up and leaves.</summary>
    private const float StuckSeconds = 600;

    /// <summary>Made by the guest's template, which names the handbag in it.</summary>
    public ModelState model = null!;

    private readonly Status _status = new();
    private SimpleState _state = null!;
    private GuestGroup? _group;
    private DeltaTimeCd _stuckTime = new(StuckSeconds);

    public AgentStatusHUD Hud { get; private set; } = null!;

    public GuestData GuestData { get; set; } = null!;

    /// <summary>The move task carrying the guest right now.</summary>
    public MoveTowards.Run? MovePath { get; set; }

    public GuestGroup Group =>
        _group?.Id == GuestData.groupId ? _group : _group = HotelManager.Instance.FindGroup(GuestData.groupId)!;

    public int Index => Group.GuestIndex(this);

    public bool CheckedIn => Group.IsCheckedIn;

    public bool IsLeaving
    {
        get => _status.isLeaving;
        set => _status.isLeaving = value;
    }

    public bool IsSleeping => _status.action == ActionType.Sleep;

    /// <summary>
    /// Stands where a guide has stopped it until the guide sends it on, however long the player takes over the guide: that
    /// is not being stuck. The next tree it runs lets it go.
    /// </summary>
    public bool HeldByGuide { get; private set; }

    public bool HasMateNotLeaving => Group.HasMateNotLeaving(this);

    public bool InSameGroup(IWaitPeople other) => Group.InGroup(other);

    public void AssembleModels(SceneObject dressed, SceneObject undressed)
    {
        model.Init(SceneObject, dressed, undressed);
        model.NormalState();
    }

    /// <summary>Lets the new bodies wake and settle before the guest is set going: completes in the next frame.</summary>
    public Task OnPostCreate()
    {
        var settled = new TaskCompletionSource();
        OnPostCreate(settled.SetResult);
        return settled.Task;
    }

    /// <inheritdoc cref="OnPostCreate()"/>
    /// <param name="settled">Called then, for a caller that goes on from a callback.</param>
    public void OnPostCreate(Action settled) => MainThread.NextFrame(settled);

    /// <summary>Takes the whole guest away, not just this component.</summary>
    public override void Destroy() => Tools.DestroyInstance(SceneObject, true);

    public void DisableBehaviour(bool pause = false)
    {
        if (!behaviour.IsPlaying)
        {
            return;
        }

        if (pause)
        {
            behaviour.Pause();
        }
        else
        {
            behaviour.Stop();
        }
    }

    public void IdleStand() => DisableBehaviour(pause: true);

    public override string ToString() => this.IsAlive() ? SceneObject.Name : "DestroyedGuest";

    protected override void OnWake()
    {
        base.OnWake();
        _state = FindState(0);
        behaviour.RegisterEvent(nameof(LeaveHotel), LeaveHotel);
        behaviour.RegisterEvent(nameof(NextOutRoomAction), VoidNextOutRoomAction);
        behaviour.RegisterEvent(nameof(PackAndLeave), PackAndLeave);
        behaviour.Started += _ => HeldByGuide = false;
        Hud = AgentStatusHUD.Create(SceneObject);
    }

    // A guest does a few of all the actions there are, and a crowd arrives all day, so each state is built when first fired.
    protected override void RegisterStates()
    {
        DeclareStates(StateExtension.EnumIds<ActionType>(), ActionLayer,
            id => StateExtension.BuildEnumState<ActionType>(this, id));
    }

    protected override void OnUpdate(float deltaTime)
    {
        Hud.OnUpdate(deltaTime);
        UpdateStates(deltaTime);
        PreventStuck(deltaTime);
        KeepDistance();
    }

    protected override void OnDestroyed()
    {
        DisableBehaviour();
        model.Release();
        Hud.IfAlive()?.Release();
    }

    private void FireAction(ActionType action, object token) =>
        FireState((int)action, new StateParams { restart = true, updateOnStart = false, token = token }, log: true);

    /// <summary>Loads a tree about this guest and a room.</summary>
    private TreeRunner LoadTree(string name, Room? room) => Bind(LoadTree(name), room);

    private TreeRunner LoadTree(TreeAsset? asset, Room? room) => Bind(LoadTree(asset), room);

    private TreeRunner Bind(TreeRunner tree, Room? room)
    {
        tree.SetVariable("guest", SceneObject);
        tree.SetVariable("room", room);
        return tree;
    }

    /// <summary>Until the next tree, see <see cref="HeldByGuide"/>.</summary>
    public void HoldForGuide() => HeldByGuide = true;

    private void PreventStuck(float deltaTime)
    {
        if (behaviour.IsPlaying || HeldByGuide)
        {
            _stuckTime.Reset(false);
        }
        else if (_stuckTime.Update(deltaTime, reset: true))
        {
            PackAndLeave();
        }
    }

    private void KeepDistance()
    {
        if (MovePath is { HasFront: false } && Group.FrontMate(this) is { } mate)
        {
            MovePath.SetFrontPath(mate.MovePath);
        }
    }

    /// <summary>Where the guest is in its stay.</summary>
    public sealed class Status
    {
        public readonly MyActions inRoomActs = new();

        /// <summary>What it is doing in its room; 0 for nothing.</summary>
        public ActionType action;

        public bool isLeaving;

        /// <summary>The kind of room last visited; 0 starts the round anew.</summary>
        public RoomType lastRoom;

        public void StartInRoomAction(ActionType act)
        {
            action = act;
            inRoomActs.StartAction(act, TimeSystem.totalTime);
        }
    }
}
