namespace Larkspur.Core.Agents.Tasks.Movement;

/// <summary>Asks for a path to <see cref="endPos"/> and follows it, keeping behind the mover in front.</summary>
public class MoveTowards : TimeoutAction
{
    private const float FallbackTimeout = 500;
    private const float WaitSqrDist = 0.25f;

    /// <summary>Seconds a mover stands after being held back, so that it does not stutter along behind its mate.</summary>
    private const float HoldSeconds = 0.1f;

    public readonly Shared<SceneObject> target = new();
    public readonly Shared<Vector2> startPos = new();
    public readonly Shared<Vector2> endPos = new();

    /// <summary>The facing on arrival; zero keeps it.</summary>
    public readonly Shared<Vector2> endDir = new();

    /// <summary>World units a second, when <see cref="usePresetSpeed"/> is off.</summary>
    public readonly Shared<float> speed = 2;

    public readonly bool usePresetSpeed = true;
    public readonly float scale = 1;
    public readonly AgentType agentType;
    public readonly bool playAnimation = true;
    public readonly bool endIdle = true;
    public readonly bool forceEndPosition;

    /// <summary>After a path error or a time-out the tree goes on as if the mover had arrived.</summary>
    public readonly bool forceSuccess = true;

    /// <summary>Without it, a second move to the same place succeeds at once, wherever the mover is.</summary>
    public readonly bool resetOnStart;

    public readonly bool useGameDeltaTime;
    public readonly bool startPathOnStart = true;

    private readonly Run _run;

    public MoveTowards()
        : this(new Run())
    {
    }

    /// <summary>A move built on this one hands up its own run, which extends this one's.</summary>
    protected MoveTowards(Run run)
        : base(run) => _run = run;

    public event Action? MoveEnd
    {
        add => _run.moveEnd += value;
        remove => _run.moveEnd -= value;
    }

    public SimpleAction<Route> PathComplete => _run.pathComplete;

    /// <summary>
    /// Where this run walks to: <see cref="endPos"/> as the file gave it, until code or a path taken over gives a place of
    /// this run's own, which leaves a variable the field is bound to alone.
    /// </summary>
    public Shared<Vector2> EndPos
    {
        get => _run.endPos ?? endPos;
        set => _run.endPos = value;
    }

    /// <summary>The mover's place when this run's last path started, a value of its own; else <see cref="startPos"/>.</summary>
    public Shared<Vector2> StartPos => _run.startPos ?? startPos;

    public bool isRunning => _run.isRunning;

    public bool HasFront => _run._frontPath is not null;

    public Vector2 Position => _run.mover!.Position2D;

    public virtual AgentType AgentType => agentType;

    /// <summary>Every walk gives up after the same time, whatever its tree says.</summary>
    protected override float Limit => _run.moveTimeout;

    protected SceneObject? Mover => _run.mover.IfAlive();

    private TaskResult GiveUp => forceSuccess ? TaskResult.Success : TaskResult.Failure;

    // The move in front may since have gone on to serve another tree, and another mover.
    private MoveTowards? Front => _run._frontPath is { } front && front._run.Serves(_run.frontRunner) ? front : null;

    private bool HeldByFront =>
        Front is { isRunning: true, Mover: not null } front
        && front._run.move.DirectionData == _run.move.DirectionData
        && Vector2.DistanceSquared(front.Position, Position) <= WaitSqrDist;

    public void SetFrontPath(MoveTowards? front) => (_run._frontPath, _run.frontRunner) = (front, front?._run.Runner);

    /// <summary>Asks for the path before the tree runs. From then on the task never asks for one itself.</summary>
    public void StartPathEarly(Vector2 endPoint)
    {
        _run.pathByCode = true;
        if (PrepareMover())
        {
            StartPath(endPoint);
        }

        _run._lastPos = null;
    }

    /// <summary>Takes over a finished path. From then on the task never asks for one itself.</summary>
    public void SetCalculatedPath(Route path)
    {
        _run.pathByCode = true;
        _run.move.path = path;
        _run.endPos = path.GraphEnd;
        _run._lastPos = path.GraphEnd;
        if (PrepareMover())
        {
            _run.startPos = Position;
        }

        PathComplete.Call(path);
    }

    protected override void OnLoad()
    {
        _run.move.speed = speed.Value;
        _run.move.endIdle = endIdle;
        _run.move.agentType = AgentType;
        _run.move.forceEndPosition = forceEndPosition;
        _run.move.scale = scale;
        _run.move.playAnimation = playAnimation;
        _run.move.usePresetSpeed = usePresetSpeed;
        if (!TreeManager.Globals.TryGet("MoveTimeout", out float limit))
        {
            this.Error("Variable MoveTimeout Not Found");
            limit = FallbackTimeout;
        }

        _run.moveTimeout = limit;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (!PrepareMover())
        {
            return;
        }

        _run._movePath?.MovePath = this;
        _run.isRunning = true;
        _run.sinceHeld = HoldSeconds;
        if (resetOnStart)
        {
            _run._lastPos = null;
        }

        _run._destinationChanged = _run._lastPos != EndPos.Value;
        if (_run._destinationChanged && startPathOnStart && !_run.pathByCode)
        {
            StartPath(EndPos.Value);
        }
    }

    protected override TaskResult OnTick() => Move(useGameDeltaTime ? TimeSystem.deltaTime : Time.Delta);

    protected override void OnEnd()
    {
        _run.moveEnd?.Invoke();
        _run._movePath?.MovePath = null;
        _run._frontPath = null;
        _run.isRunning = false;
    }

    protected TaskResult Move(float deltaTime)
    {
        if (Mover is null || !_run._destinationChanged)
        {
            return TaskResult.Success;
        }

        // A mover that cannot ask for a path has been reported once already, and stands until its time is up.
        if (_run.move.path?.HasError ?? _run.seeker is not null)
        {
            var kind = _run.move.path is null ? "空路径" : "路径错误";
            this.Error($"{kind}:{_run.mover!.Name},({EndPos.Value.X:F2}, {EndPos.Value.Y:F2})");
            return GiveUp;
        }

        if (TimeoutUpdate(deltaTime))
        {
            Dbg.ErrorT(this, $"超时,{_run.mover!.Name},Behaviour:{Owner.TreeName}");
            return GiveUp;
        }

        if (_run.move.path is not { IsDone: true } || (_run.sinceHeld += deltaTime) < HoldSeconds)
        {
            return TaskResult.Running;
        }

        if (HeldByFront)
        {
            _run.move.PlayIdle();
            _run.sinceHeld = 0;
            return TaskResult.Running;
        }

        if (!_run.move.OnMoveUpdate(deltaTime))
        {
            return TaskResult.Running;
        }

        _run.move.OnMoveEndDir(endDir.Value);
        return TaskResult.Success;
    }

    private bool PrepareMover()
    {
        _run.mover = target.Value.IfAlive();
        if (_run.mover is null)
        {
            this.Error("TargetLost");
            return false;
        }

        _run._movePath ??= _run.mover.Get<IMovePath>();
        _run.seeker ??= _run.mover.Get<PathRequester>();
        if (_run.seeker is null)
        {
            this.Error($"SeekerNotFound: {_run.mover.Name}");
        }

        _run.move.SetMover(_run.mover);
        return true;
    }

    private void StartPath(Vector2 end)
    {
        EndPos.Value = end;

        // A fresh value, so that a variable of the tree that the start was bound to keeps its own.
        _run.startPos = Position;
        _run.move.path = _run.seeker?.StartPath(Position, end, _run.pathDone ??= OnPathDone, _run.route);
        _run.route = _run.move.path ?? _run.route;
        if (_run.move.path is { } asked)
        {
            _run.asked.Add(asked);
        }

        _run._lastPos = end;
    }

    // A path that this run did not ask for, such as one asked before its tree was given back, is nobody's business now.
    private void OnPathDone(Route path)
    {
        if (!_run.asked.Remove(path))
        {
            return;
        }

        if (path == _run.route && _run.pathComplete.HasCallbacks)
        {
            _run.route = null;
        }

        _run.pathComplete.Call(path);
    }

    /// <summary>One mover's walks while the tree serves it.</summary>
    public new class Run : TimeoutAction.Run
    {
        public readonly AgentMoveState move = new();

        /// <summary>The paths asked for and not yet answered.</summary>
        public readonly List<Route> asked = [];

        public readonly SimpleAction<Route> pathComplete = new();

        // Made once for all the paths this run will ask for, whichever runner it serves.
        public Action<Route>? pathDone;

        // The route last asked for, which the next path is asked in. Asking empties a done route; one still on its way is
        // left to its answer, which goes to no later runner, and a new one is made. A route that listeners were handed is
        // theirs to keep, and is never asked in again.
        public Route? route;

        public SceneObject? mover;
        public PathRequester? seeker;

        // The underscored fields keep the names that they had as the task's own private state.
        public IMovePath? _movePath;

        /// <summary>The move of the mover in front, and the runner it served when it was set.</summary>
        public MoveTowards? _frontPath;
        public TreeRunner? frontRunner;

        /// <summary>The end of the last path asked for or taken over; a second move there succeeds at once.</summary>
        public Vector2? _lastPos;

        public bool _destinationChanged;
        public float sinceHeld;
        public bool isRunning;

        /// <summary>Code has asked for the path or handed one over; the run never asks for one itself.</summary>
        public bool pathByCode;

        /// <summary>Frame seconds, from the global variable "MoveTimeout" when the tree first plays.</summary>
        public float moveTimeout;

        public Action? moveEnd;

        /// <summary>The place code gave for this run, and the start of its last path.</summary>
        public Shared<Vector2>? endPos, startPos;

        public override void Reset()
        {
            base.Reset();
            move.Reset();
            pathComplete.Clear();
            asked.Clear();
            (pathByCode, moveTimeout, moveEnd, endPos, startPos) = (false, 0, null, null, null);

            (mover, seeker, _movePath, _frontPath, frontRunner) = (null, null, null, null, null);
            (_lastPos, _destinationChanged, sinceHeld, isRunning) = (null, false, 0, false);
        }
    }
}
