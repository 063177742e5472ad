namespace Larkspur.Engine.Paths;

/// <summary>A path request and, once it is done, its answer. All positions are world coordinates.</summary>
public sealed class Route
{
    internal Route(Vector2 start, IReadOnlyList<Vector2> targets)
    {
        Start = start;
        Targets = targets;
        RequestedEnd = targets.Count > 0 ? targets[0] : start;
    }

    public Vector2 Start { get; }

    /// <summary>Whatever the asker wants to know the answer by, such as which of its errands asked. Never read here.</summary>
    public int Tag { get; set; }

    public IReadOnlyList<Vector2> Targets { get; }

    /// <summary>Exactly the point that was asked for; of several, the one this route leads to.</summary>
    public Vector2 RequestedEnd { get; private set; }

    /// <summary>The last point: the requested end when that is walkable, else the walkable spot nearest to it.</summary>
    public Vector2 GraphEnd => Points.Count > 0 ? Points[^1] : RequestedEnd;

    /// <summary>Point 0 is the start. Empty until the route is done, and when it failed.</summary>
    public IReadOnlyList<Vector2> Points { get; private set; } = [];

    /// <summary>World units from the first point to the last.</summary>
    public float Length { get; private set; }

    public bool IsDone { get; private set; }

    public bool HasError { get; private set; }

    internal void Succeed(List<Vector2> points, Vector2 target)
    {
        Points = points;
        RequestedEnd = target;
        for (int i = 1; i < points.Count; i++)
            Length += Vector2.Distance(points[i - 1], points[i]);
        IsDone = true;
    }

    internal void Fail() => IsDone = HasError = true;
}
