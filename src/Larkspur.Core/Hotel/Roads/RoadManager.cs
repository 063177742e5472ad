namespace Larkspur.Core.Hotel.Roads;

/// <summary>The roads of the hotel map and the cars on them.</summary>
public sealed class RoadManager : GameSystem<RoadManager>
{
    private const float FallbackSpeed = 1.5f;

    public List<Road> roads = [];

    /// <summary>World units per second at which cars are reckoned to drive.</summary>
    public float RunnerSpeed { get; private set; } = 1;

    public Road? FindRoad(bool toHotel, bool force) => FindRoad(RunnerSpeed, toHotel, force);

    /// <summary>The first road in a direction with room at its start; with <paramref name="force"/>, with or without.</summary>
    public Road? FindRoad(float speed, bool toHotel, bool force) =>
        roads.Find(road => road.toHotel == toHotel && (force || road.CanAddRunnerFromStart(speed)));

    public void AddRunner2RoadFromStart(Road road, SceneObject car) => road.AddRunner(car);

    public Road? FindRoadOfRunner(SceneObject car) => FindRunner(car)?.road;

    public RoadRunner? FindRunner(SceneObject car) =>
        roads.Select(road => road.FindRunner(car)).FirstOrDefault(runner => runner is not null);

    public void RemoveRunner(SceneObject car) => roads.ForEach(road => road.RemoveRunner(car));

    protected override void OnAwake() =>
        RunnerSpeed = TreeManager.Globals.TryGet("CarMoveSpeed", out float speed) ? speed : FallbackSpeed;

    protected override void OnFirstFrame() => roads.ForEach(road => road.CalcRoadTotalLength());
}
