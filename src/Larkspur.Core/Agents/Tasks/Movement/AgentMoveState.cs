namespace Larkspur.Core.Agents.Tasks.Movement;

/// <summary>Walks a mover from point to point of a path, turning its animation the way it goes.</summary>
public sealed class AgentMoveState
{
    /// <summary>Within this squared distance a point is reached.</summary>
    public const float MinDistanceSqr = 0.0001f;

    /// <summary>World units a second.</summary>
    public float speed = 2;

    public float scale = 1;
    public bool usePresetSpeed = true;
    public AgentType agentType;

    /// <summary>When off, the mover only turns.</summary>
    public bool playAnimation = true;

    public bool endIdle = true;

    /// <summary>Ends on the very point that was asked for, not on the nearest point of the path grid.</summary>
    public bool forceEndPosition;

    public Route? path;

    private SceneObject _mover = null!;
    private AgentAnimator? _animator;
    private bool _waypointComplete;
    private int _currWaypointIndex = 1;

    public Direction.Data? DirectionData => _animator?.directionData;

    private Vector2 Position => _mover.Position2D;

    /// <summary>A step of at most <paramref name="maxDistanceDelta"/> that never overshoots.</summary>
    public static Vector2 MoveTowards(
        Vector2 current, Vector2 target, float sqrMagnitude, float maxDistanceDelta, out float magnitude)
    {
        magnitude = MathF.Sqrt(sqrMagnitude);
        return sqrMagnitude == 0 || (maxDistanceDelta >= 0 && magnitude <= maxDistanceDelta)
            ? target
            : current + (target - current) / magnitude * maxDistanceDelta;
    }

    /// <summary>Back as it was made, for a move that serves another tree.</summary>
    public void Reset()
    {
        (speed, scale, usePresetSpeed, agentType, playAnimation, endIdle, forceEndPosition) = (2, 1, true, default, true, true,
            false);
        (path, _mover, _animator, _waypointComplete, _currWaypointIndex) = (null, null!, null, false, 1);
    }

    public void SetMover(SceneObject target)
    {
        _mover = target;
        _animator = target.Get<AgentAnimator>();
        ResetSpeed();
        OnMoveEnter();
    }

    public void ResetSpeed()
    {
        var preset = agentType switch
        {
            AgentType.Human => "HumanMoveSpeed",
            AgentType.Vehicle => "CarMoveSpeed",
            _ => null,
        };
        if (usePresetSpeed && preset is not null && TreeManager.Globals.TryGet(preset, out float presetSpeed))
        {
            speed = presetSpeed;
        }
    }

    /// <summary>Heads for point 1; point 0 is where the mover stands.</summary>
    public void OnMoveEnter()
    {
        _waypointComplete = false;
        _currWaypointIndex = 1;
    }

    /// <summary>Takes one step. True once the mover has arrived.</summary>
    public bool OnMoveUpdate(float deltaTime)
    {
        var points = path!.Points;
        if (!_waypointComplete && points.Count < 2)
        {
            return true;
        }

        while (!_waypointComplete)
        {
            var waypoint = points[_currWaypointIndex];
            var distanceSqr = Vector2.DistanceSquared(waypoint, Position);
            if (forceEndPosition && distanceSqr > Vector2.DistanceSquared(path.RequestedEnd, Position))
            {
                _waypointComplete = true;
            }
            else if (distanceSqr < MinDistanceSqr)
            {
                _waypointComplete = ++_currWaypointIndex == points.Count;
            }
            else
            {
                Step(waypoint, distanceSqr, deltaTime);
                return false;
            }
        }

        return !forceEndPosition || ForceToEndPosition(deltaTime);
    }

    /// <summary>Measured on the map alone: a seat may have left the mover at another depth, which no step makes up.</summary>
    public bool ForceToEndPosition(float deltaTime)
    {
        var distanceSqr = Vector2.DistanceSquared(path!.RequestedEnd, Position);
        if (distanceSqr <= MinDistanceSqr)
        {
            return true;
        }

        Step(path.RequestedEnd, distanceSqr, deltaTime);
        return false;
    }

    public void OnMoveEndDir(Vector2 dir)
    {
        if (!endIdle)
        {
            _animator?.SetDirection(dir);
        }
        else if (playAnimation)
        {
            _animator?.Play(AgentAnimType.Idle, dir);
        }
    }

    public void PlayWalkAnimation(Vector2 dir)
    {
        if (playAnimation)
        {
            _animator?.Play(AgentAnimType.Walk, dir);
        }
        else
        {
            _animator?.SetDirection(dir);
        }
    }

    public void PlayIdle() => _animator?.Play(AgentAnimType.Idle);

    private void Step(Vector2 target, float distanceSqr, float deltaTime)
    {
        var from = Position;
        Tools.SetPosVector2(_mover, MoveTowards(from, target, distanceSqr, speed * scale * deltaTime, out var distance));
        PlayWalkAnimation((target - from) / distance);
    }
}
