namespace Larkspur.Core.Hotel.Roads;

/// <summary>A one-way road with its cars in driving order, so that each can keep its distance from the one ahead.</summary>
public sealed class Road
{
    public int index;
    public bool toHotel = true;
    public RoadPoint[] points = [];

    /// <summary>From the back, where most distance is left, to the front.</summary>
    public readonly List<RoadRunner> runners = new(128);

    /// <summary>World units from the first point to the last; 0 until it has been measured.</summary>
    public float totalPathLength;

    /// <summary>Seconds of head start that the last car needs before the next may enter.</summary>
    public float minReachTime = 1;

    public RoadPoint StartPoint => points[0];

    public RoadPoint EndPoint => points[^1];

    public Vector2 StartPos => StartPoint.point.Position2D;

    public Vector2 EndPos => EndPoint.point.Position2D;

    public bool CanAddRunnerFromStart(float speed) => runners.Count == 0 || minReachTime <= runners[0].RunDist / speed;

    public RoadRunner AddRunner(SceneObject car) => AddRunner(car, totalPathLength, 0);

    public RoadRunner AddRunner(SceneObject car, float length, int position) =>
        AddRunner(car, RoadManager.Instance.RunnerSpeed, length, position);

    public RoadRunner AddRunner(SceneObject car, float speed, float length, int position)
    {
        var runner = new RoadRunner(this, car, speed, length);
        runners.Insert(position, runner);
        ReIndexRunners();
        return runner;
    }

    /// <summary>Lets a car join midway, ahead of all who have further to go.</summary>
    public void InsertRunnerByPathLeft(SceneObject car, float length) =>
        AddRunner(car, length, runners.FindLastIndex(runner => runner.DistLeft > length) + 1);

    public void RemoveRunner(SceneObject car)
    {
        if (FindRunner(car) is not { } runner)
            return;

        runners.Remove(runner);
        ReIndexRunners();
    }

    public void ReIndexRunners()
    {
        for (int i = 0; i < runners.Count; i++)
            runners[i].index = i;
    }

    public RoadRunner? FindRunner(SceneObject car) => runners.Find(runner => runner.runner == car);

    public RoadRunner? FindRunnerFront(RoadRunner runner) => runner.index + 1 < runners.Count ? runners[runner.index + 1] : null;

    public RoadRunner? FindRunnerFront(SceneObject car) => FindRunner(car) is { } runner ? FindRunnerFront(runner) : null;

    /// <summary>Grows along the road. It orders positions; it is not a length.</summary>
    public float DistGone(Vector2 position) => Vector2.Dot(EndPos - StartPos, position - StartPos);

    public void CalcRoadTotalLength() =>
        PathFinder.Request(PathGraphKind.Cars, StartPos, [EndPos], route => totalPathLength = route.Length);
}
