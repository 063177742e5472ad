namespace Larkspur.Core.Hotel.Roads;

/// <summary>A car's entry on a road. Its progress is reckoned from the time it has driven.</summary>
public sealed class RoadRunner(Road road, SceneObject runner, float speed, float pathLength)
{
    public readonly Road road = road;
    public readonly SceneObject runner = runner;

    /// <summary>Seconds driven on this road.</summary>
    public float runTime;

    public readonly float speed = speed;

    /// <summary>Position in the road's runners, 0 at the back.</summary>
    public int index;

    /// <summary>The distance it had to drive when it joined.</summary>
    public readonly float pathLength = pathLength;

    public float RunDist => speed * runTime;

    public float DistLeft => pathLength - RunDist;

    public void MoveRoad(float seconds) => runTime += seconds;

    public RoadRunner? FindFront() => road.FindRunnerFront(this);
}
