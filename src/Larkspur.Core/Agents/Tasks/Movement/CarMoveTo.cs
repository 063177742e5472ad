namespace Larkspur.Core.Agents.Tasks.Movement;

/// <summary>Drives along a road, keeping its distance from the car in front.</summary>
public class CarMoveTo : MoveTowards
{
    /// <summary>World units from one car's middle to the next.</summary>
    public float stopDist = 1;

    private RoadRunner? _runner;

    /// <summary>Holds the car where it is.</summary>
    public bool Waiting { get; set; }

    public override AgentType AgentType => AgentType.Vehicle;

    private bool Blocked =>
        _runner!.FindFront()?.runner.IfAlive() is { } front
        && Vector2.DistanceSquared(front.Position2D, Position) <= stopDist * stopDist;

    public void SetRoad(Road road) => _runner = Mover is { } car ? road.FindRunner(car) : null;

    protected override void OnStart()
    {
        base.OnStart();
        _runner = Mover is { } car ? RoadManager.Instance.FindRunner(car) : null;
    }

    protected override TaskResult OnTick()
    {
        if (Waiting || _runner is null || Blocked)
        {
            return TaskResult.Running;
        }

        _runner.MoveRoad(Time.Delta);
        return Move(Time.Delta);
    }
}
