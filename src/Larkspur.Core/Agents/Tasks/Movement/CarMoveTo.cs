namespace Larkspur.Core.Agents.Tasks.Movement;

/// <summary>Drives along a road, keeping its distance from the car in front.</summary>
public class CarMoveTo : MoveTowards
{
    /// <summary>World units from one car's middle to the next.</summary>
    public readonly float stopDist = 1;

    private readonly Run _run;

    public CarMoveTo()
        : this(new Run())
    {
    }

    /// <summary>A drive built on this one hands up its own run, which extends this one's.</summary>
    protected CarMoveTo(Run run)
        : base(run) => _run = run;

    /// <summary>Holds the car where it is.</summary>
    public bool Waiting
    {
        get => _run.waiting;
        set => _run.waiting = value;
    }

    public override AgentType AgentType => AgentType.Vehicle;

    private bool Blocked =>
        _run._runner!.FindFront()?.runner.IfAlive() is { } front
        && Vector2.DistanceSquared(front.Position2D, Position) <= stopDist * stopDist;

    public void SetRoad(Road road) => _run._runner = Mover is { } car ? road.FindRunner(car) : null;

    protected override void OnStart()
    {
        base.OnStart();
        _run._runner = Mover is { } car ? RoadManager.Instance.FindRunner(car) : null;
    }

    protected override TaskResult OnTick()
    {
        if (Waiting || _run._runner is null || Blocked)
        {
            return TaskResult.Running;
        }

        _run._runner.MoveRoad(Time.Delta);
        return Move(Time.Delta);
    }

    /// <summary>One car's drive: the walk's state, its place on the road, and whether it is held.</summary>
    public new class Run : MoveTowards.Run
    {
        /// <summary>The car's place on its road; it keeps the name it had as the task's own field.</summary>
        public RoadRunner? _runner;

        public bool waiting;

        public override void Reset()
        {
            base.Reset();
            (_runner, waiting) = (null, false);
        }
    }
}
