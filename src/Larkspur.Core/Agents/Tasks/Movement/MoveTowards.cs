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

    public virtual AgentType AgentType => agentType;

    private TaskResult GiveUp => forceSuccess ? TaskResult.Success : TaskResult.Failure;

    protected override TaskRun NewRun() => new Run();

    /// <summary>Every walk gives up after the same time, whatever its tree says.</summary>
    protected override float Limit(TimeoutAction.Run run) => ((Run)run).moveTimeout;

    protected override void OnLoad(TaskRun run)
    {
        var walk = (Run)run;
        walk.move.speed = speed[run].Value;
        walk.move.endIdle = endIdle;
        walk.move.agentType = AgentType;
        walk.move.forceEndPosition = forceEndPosition;
        walk.move.scale = scale;
        walk.move.playAnimation = playAnimation;
        walk.move.usePresetSpeed = usePresetSpeed;
        if (!TreeManager.Globals.TryGet("MoveTimeout", out float limit))
        {
            run.Error("Variable MoveTimeout Not Found");
            limit = FallbackTimeout;
        }

        walk.moveTimeout = limit;
    }

    protected override void OnStart(TaskRun run)
    {
        base.OnStart(run);
        var walk = (Run)run;
        if (!PrepareMover(walk))
        {
            return;
        }

        walk._movePath?.MovePath = walk;
        walk.isRunning = true;
        walk.sinceHeld = HoldSeconds;
        if (resetOnStart)
        {
            walk._lastPos = null;
        }

        walk._destinationChanged = walk._lastPos != walk.EndPos.Value;
        if (walk._destinationChanged && startPathOnStart && !walk.pathByCode)
        {
            StartPath(walk, walk.EndPos.Value);
        }
    }

    protected override TaskResult OnTick(TaskRun run) => Move((Run)run, useGameDeltaTime ? TimeSystem.deltaTime : Time.Delta);

    protected override void OnEnd(TaskRun run)
    {
        var walk = (Run)run;
        walk.moveEnd?.Invoke();
        walk._movePath?.MovePath = null;
        walk._frontPath = null;
        walk.isRunning = false;
    }

    protected TaskResult Move(Run walk, float deltaTime)
    {
        if (walk.Mover is null || !walk._destinationChanged)
        {
            return TaskResult.Success;
        }

        // A mover that cannot ask for a path has been reported once already, and stands until its time is up.
        if (walk.move.path?.HasError ?? walk.seeker is not null)
        {
            var kind = walk.move.path is null ? "空路径" : "路径错误";
            walk.Error($"{kind}:{walk.mover!.Name},({walk.EndPos.Value.X:F2}, {walk.EndPos.Value.Y:F2})");
            return GiveUp;
        }

        if (TimeoutUpdate(walk, deltaTime))
        {
            Dbg.ErrorT(this, $"超时,{walk.mover!.Name},Behaviour:{walk.Owner.TreeName}");
            return GiveUp;
        }

        if (walk.move.path is not { IsDone: true } || (walk.sinceHeld += deltaTime) < HoldSeconds)
        {
            return TaskResult.Running;
        }

        if (walk.HeldByFront)
        {
            walk.move.PlayIdle();
            walk.sinceHeld = 0;
            return TaskResult.Running;
        }

        if (!walk.move.OnMoveUpdate(deltaTime))
        {
            return TaskResult.Running;
        }

        walk.move.OnMoveEndDir(endDir[walk].Value);
        return TaskResult.Success;
    }

    private bool PrepareMover(Run walk)
    {
        walk.mover = target[walk].Value.IfAlive();
        if (walk.mover is null)
        {
            walk.Error("TargetLost");
            return false;
        }

        walk._movePath ??= walk.mover.Get<IMovePath>();
        walk.seeker ??= walk.mover.Get<PathRequester>();
        if (walk.seeker is null)
        {
            walk.Error($"SeekerNotFound: {walk.mover.Name}");
        }

        walk.move.SetMover(walk.mover);
        return true;
    }

    private static void StartPath(Run walk, Vector2 end)
    {
        walk.EndPos.Value = end;

        // A fresh value, so that a variable of the tree that the start was bound to keeps its own.
        walk.startPos = walk.Position;
        walk.move.path = walk.seeker?.StartPath(walk.Position, end, walk.pathDone ??= walk.OnPathDone, walk.route);
        walk.route = walk.move.path ?? walk.route;
        if (walk.move.path is { } asked)
        {
            walk.asked.Add(asked);
        }

        walk._lastPos = end;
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
        public Run? _frontPath;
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

        public event Action? MoveEnd
        {
            add => moveEnd += value;
            remove => moveEnd -= value;
        }

        public SimpleAction<Route> PathComplete => pathComplete;

        /// <summary>
        /// Where this run walks to: the task's <see cref="endPos"/> as the file gave it, until code or a path taken over
        /// gives a place of this run's own, which leaves a variable the field is bound to alone.
        /// </summary>
        public Shared<Vector2> EndPos
        {
            get => endPos ?? Walk.endPos[this];
            set => endPos = value;
        }

        /// <summary>The mover's place when this run's last path started, a value of its own; else the task's
        /// <see cref="startPos"/>.</summary>
        public Shared<Vector2> StartPos => startPos ?? Walk.startPos[this];

        public bool HasFront => _frontPath is not null;

        public Vector2 Position => mover!.Position2D;

        public SceneObject? Mover => mover.IfAlive();

        // The move in front may since have gone on to serve another tree, and another mover.
        private Run? Front => _frontPath is { } front && front.Serves(frontRunner) ? front : null;

        internal bool HeldByFront =>
            Front is { isRunning: true, Mover: not null } front
            && front.move.DirectionData == move.DirectionData
            && Vector2.DistanceSquared(front.Position, Position) <= WaitSqrDist;

        private MoveTowards Walk => (MoveTowards)Task;

        public void SetFrontPath(Run? front) => (_frontPath, frontRunner) = (front, front?.Runner);

        /// <summary>Asks for the path before the tree runs. From then on the run never asks for one itself.</summary>
        public void StartPathEarly(Vector2 endPoint)
        {
            pathByCode = true;
            if (Walk.PrepareMover(this))
            {
                StartPath(this, endPoint);
            }

            _lastPos = null;
        }

        /// <summary>Takes over a finished path. From then on the run never asks for one itself.</summary>
        public void SetCalculatedPath(Route path)
        {
            pathByCode = true;
            move.path = path;
            endPos = path.GraphEnd;
            _lastPos = path.GraphEnd;
            if (Walk.PrepareMover(this))
            {
                startPos = Position;
            }

            PathComplete.Call(path);
        }

        // A path that this run did not ask for, such as one asked before its tree was given back, is nobody's business now.
        internal void OnPathDone(Route path)
        {
            if (!asked.Remove(path))
            {
                return;
            }

            if (path == route && pathComplete.HasCallbacks)
            {
                route = null;
            }

            pathComplete.Call(path);
        }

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
