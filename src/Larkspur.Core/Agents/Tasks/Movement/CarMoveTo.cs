namespace Larkspur.Core.Agents.Tasks.Movement;

/// <summary>Drives along a road, keeping its distance from the car in front.</summary>
public class CarMoveTo : MoveTowards
{
    /// <summary>World units from one car's middle to the next.</summary>
    public readonly float stopDist = 1;

    public override AgentType AgentType => AgentType.Vehicle;

    protected override TaskRun NewRun() => new Run();

    protected override void OnStart(TaskRun run)
    {
        base.OnStart(run);
        var drive = (Run)run;
        drive._runner = drive.Mover is { } car ? RoadManager.Instance.FindRunner(car) : null;
    }

    protected override TaskResult OnTick(TaskRun run)
    {
        var drive = (Run)run;
        if (drive.waiting || drive._runner is null || Blocked(drive))
        {
            return TaskResult.Running;
        }

        drive._runner.MoveRoad(Time.Delta);
        return Move(drive, Time.Delta);
    }

    private bool Blocked(Run drive) =>
        drive._runner!.FindFront()?.runner.IfAlive() is { } front
        && Vector2.DistanceSquared(front.Position2D, drive.Position) <= stopDist * stopDist;

    /// <summary>One car's drive: the walk's state, its place on the road, and whether it is held.</summary>
    public new class Run : MoveTowards.Run
    {
        /// <summary>The car's place on its road; it keeps the name it had as the task's own field.</summary>
        public RoadRunner? _runner;

        public bool waiting;

        /// <summary>Holds the car where it is.</summary>
        public bool Waiting
        {
            get => waiting;
            set => waiting = value;
        }

        public void SetRoad(Road road) => _runner = Mover is { } car ? road.FindRunner(car) : null;

        public override void Reset()
        {
            base.Reset();
            (_runner, waiting) = (null, false);
        }
    }
}
