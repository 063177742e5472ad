namespace Larkspur.Core.Agents.Tasks.Movement;

/// <summary>Asks for a path to <see cref="endPos"/> and follows it, keeping behind the mover in front.</summary>
public class MoveTowards : TimeoutAction
{
    private const float FallbackTimeout = 500;
    private const float WaitSqrDist = 0.25f;

    /// <summary>Seconds a mover stands after being held back, so that it does not stutter along behind its mate.</summary>
    private const float HoldSeconds = 0.1f;

    public Shared<SceneObject> target = new();
    public Shared<Vector2> startPos = new();
    public Shared<Vector2> endPos = new();

    /// <summary>The facing on arrival; zero keeps it.</summary>
    public Shared<Vector2> endDir = new();

    /// <summary>World units a second, when <see cref="usePresetSpeed"/> is off.</summary>
    public Shared<float> speed = 2;

    public bool usePresetSpeed = true;
    public float scale = 1;
    public AgentType agentType;
    public bool playAnimation = true;
    public bool endIdle = true;
    public bool forceEndPosition;

    /// <summary>After a path error or a time-out the tree goes on as if the mover had arrived.</summary>
    public bool forceSuccess = true;

    /// <summary>Without it, a second move to the same place succeeds at once, wherever the mover is.</summary>
    public bool resetOnStart;

    public bool useGameDeltaTime;
    public bool startPathOnStart = true;

    [Recycled]
    private readonly AgentMoveState _move = new();

    [Recycled]
    private readonly SimpleAction<Route> _pathComplete = new();

    // Made once for all the paths this task will ask for, in whatever tree.
    [Recycled]
    private Action<Route>? _pathDone;

    // The route last asked for, which the next path is asked in, in whatever tree. Asking empties a done route; one still
    // on its way is left to its answer, which goes to no later tree, and a new one is made. A route that listeners were
    // handed is theirs to keep, and is never asked in again.
    [Recycled]
    private Route? _route;

    private SceneObject? _mover;
    private PathRequester? _seeker;
    private IMovePath? _movePath;
    private MoveTowards? _frontPath;
    private int _frontGeneration;
    private Vector2? _lastPos;
    private bool _destinationChanged;
    private float _sinceHeld;

    public event Action? MoveEnd;

    public SimpleAction<Route> PathComplete => _pathComplete;

    public bool isRunning { get; private set; }

    public bool HasFront => _frontPath is not null;

    public Vector2 Position => _mover!.Position2D;

    public virtual AgentType AgentType => agentType;

    protected SceneObject? Mover => _mover.IfAlive();

    private TaskResult GiveUp => forceSuccess ? TaskResult.Success : TaskResult.Failure;

    // The move in front may since have gone on to serve another tree, and another mover.
    private MoveTowards? Front => _frontPath?.Generation == _frontGeneration ? _frontPath : null;

    private bool HeldByFront =>
        Front is { isRunning: true, Mover: not null } front
        && front._move.DirectionData == _move.DirectionData
        && Vector2.DistanceSquared(front.Position, Position) <= WaitSqrDist;

    public void SetFrontPath(MoveTowards? front) => (_frontPath, _frontGeneration) = (front, front?.Generation ?? 0);

    /// <summary>Asks for the path before the tree runs. From then on the task never asks for one itself.</summary>
    public void StartPathEarly(Vector2 endPoint)
    {
        startPathOnStart = false;
        if (PrepareMover())
        {
            StartPath(endPoint);
        }

        _lastPos = null;
    }

    /// <summary>Takes over a finished path. From then on the task never asks for one itself.</summary>
    public void SetCalculatedPath(Route path)
    {
        startPathOnStart = false;
        _move.path = path;
        endPos = path.GraphEnd;
        _lastPos = path.GraphEnd;
        if (PrepareMover())
        {
            startPos = Position;
        }

        PathComplete.Call(path);
    }

    protected override void Recycle()
    {
        _move.Recycle();
        _pathComplete.Clear();
    }

    protected override void OnLoad()
    {
        _move.speed = speed.Value;
        _move.endIdle = endIdle;
        _move.agentType = AgentType;
        _move.forceEndPosition = forceEndPosition;
        _move.scale = scale;
        _move.playAnimation = playAnimation;
        _move.usePresetSpeed = usePresetSpeed;
        if (!TreeManager.Globals.TryGet("MoveTimeout", out float limit))
        {
            this.Error("Variable MoveTimeout Not Found");
            limit = FallbackTimeout;
        }

        timeout = limit;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (!PrepareMover())
        {
            return;
        }

        _movePath?.MovePath = this;
        isRunning = true;
        _sinceHeld = HoldSeconds;
        if (resetOnStart)
        {
            _lastPos = null;
        }

        _destinationChanged = _lastPos != endPos.Value;
        if (_destinationChanged && startPathOnStart)
        {
            StartPath(endPos.Value);
        }
    }

    protected override TaskResult OnTick() => Move(useGameDeltaTime ? TimeSystem.deltaTime : Time.Delta);

    protected override void OnEnd()
    {
        MoveEnd?.Invoke();
        _movePath?.MovePath = null;
        _frontPath = null;
        isRunning = false;
    }

    protected TaskResult Move(float deltaTime)
    {
        if (Mover is null || !_destinationChanged)
        {
            return TaskResult.Success;
        }

        // A mover that cannot ask for a path has been reported once already, and stands until its time is up.
        if (_move.path?.HasError ?? _seeker is not null)
        {
            this.Error($"{(_move.path is null ? "空路径" : "路径错误")}:{_mover!.Name},({endPos.Value.X:F2}, {endPos.Value.Y:F2})");
            return GiveUp;
        }

        if (TimeoutUpdate(deltaTime))
        {
            Dbg.ErrorT(this, $"超时,{_mover!.Name},Behaviour:{Owner.TreeName}");
            return GiveUp;
        }

        if (_move.path is not { IsDone: true } || (_sinceHeld += deltaTime) < HoldSeconds)
        {
            return TaskResult.Running;
        }

        if (HeldByFront)
        {
            _move.PlayIdle();
            _sinceHeld = 0;
            return TaskResult.Running;
        }

        if (!_move.OnMoveUpdate(deltaTime))
        {
            return TaskResult.Running;
        }

        _move.OnMoveEndDir(endDir.Value);
        return TaskResult.Success;
    }

    private bool PrepareMover()
    {
        _mover = target.Value.IfAlive();
        if (_mover is null)
        {
            this.Error("TargetLost");
            return false;
        }

        _movePath ??= _mover.Get<IMovePath>();
        _seeker ??= _mover.Get<PathRequester>();
        if (_seeker is null)
        {
            this.Error($"SeekerNotFound: {_mover.Name}");
        }

        _move.SetMover(_mover);
        return true;
    }

    private void StartPath(Vector2 end)
    {
        endPos.Value = end;

        // A fresh value, so that a variable of the tree that the start was bound to keeps its own.
        startPos = Position;
        _move.path = _seeker?.StartPath(Position, end, _pathDone ??= OnPathDone, _route);
        _route = _move.path ?? _route;
        _move.path?.Tag = Generation;
        _lastPos = end;
    }

    // A path asked for by an earlier tree of this task is nobody's business now.
    private void OnPathDone(Route path)
    {
        if (path.Tag == Generation)
        {
            if (path == _route && _pathComplete.HasCallbacks)
            {
                _route = null;
            }

            _pathComplete.Call(path);
        }
    }
}
