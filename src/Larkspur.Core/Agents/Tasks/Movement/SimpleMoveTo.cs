namespace Larkspur.Core.Agents.Tasks.Movement;

/// <summary>Moves an object in a straight line, in a given time or at a given speed.</summary>
public sealed class SimpleMoveTo : TimeoutAction
{
    /// <summary>World units a second. Any slower, and a frame's step is lost in rounding: the mover would never arrive.</summary>
    private const float SlowestSpeed = 0.01f;

    public readonly Shared<SceneObject> mover = new();
    public readonly Shared<Vector2> position = new();
    public readonly MoveType moveType;

    /// <summary>Frame seconds for the whole move.</summary>
    public readonly Shared<float> moveTime = 1;

    /// <summary>World units a second.</summary>
    public readonly Shared<float> moveSpeed = 2;

    /// <summary>An agent turns the way it is going as it sets off.</summary>
    public readonly bool faceForward;

    public enum MoveType
    {
        Time = 0,
        Speed = 1,
    }

    protected override TaskRun NewRun() => new Run();

    protected override void OnStart(TaskRun run)
    {
        base.OnStart(run);
        var move = (Run)run;
        move._mover = ObjectOrOwn(run, mover);
        var way = move.Position.Value - move._mover.Position2D;
        move._moveDelta = moveType == MoveType.Time
            ? Math.Max(way.Length() / moveTime[run].Value, SlowestSpeed)
            : moveSpeed[run].Value;
        if (faceForward && way.LengthSquared() > AgentMoveState.MinDistanceSqr)
        {
            move._mover.Get<IDirection>()?.SetDirection(way);
        }
    }

    protected override TaskResult OnTick(TaskRun run)
    {
        var move = (Run)run;
        return TimeoutUpdate(move) ? TaskResult.Failure : BehaviorTaskUtility.RunningUntil(move.MoveTo(Time.Delta));
    }

    /// <summary>One straight move: what moves, how far a second, and which way it last stepped.</summary>
    public new sealed class Run : TimeoutAction.Run
    {
        // The underscored fields keep the names that they had as the task's own state.
        public SceneObject _mover = null!;
        public float _moveDelta;
        public Vector2 direction;

        /// <summary>The place code gave for this run.</summary>
        public Shared<Vector2>? position;

        /// <summary>The unit direction of the last step.</summary>
        public Vector2 Direction => direction;

        /// <summary>
        /// Where this run moves to: the task's <see cref="SimpleMoveTo.position"/> as the file gave it, until code gives a
        /// place of this run's own, which leaves a variable the field is bound to alone.
        /// </summary>
        public Shared<Vector2> Position
        {
            get => position ?? ((SimpleMoveTo)Task).position[this];
            set => position = value;
        }

        /// <summary>Takes one step. True once the mover has arrived.</summary>
        public bool MoveTo(float deltaTime)
        {
            var from = _mover.Position2D;
            var way = Position.Value - from;
            var step = _moveDelta * deltaTime;
            var next = AgentMoveState.MoveTowards(from, Position.Value, way.LengthSquared(), step, out var distance);
            Tools.SetPosVector2(_mover, next);
            if (next == Position.Value)
            {
                return true;
            }

            direction = way / distance;
            return false;
        }

        public override void Reset()
        {
            base.Reset();
            (_mover, _moveDelta, direction, position) = (null!, 0, default, null);
        }
    }
}
