namespace Larkspur.Engine.Paths;

/// <summary>A path request and, once it is done, its answer. All positions are world coordinates.</summary>
public sealed class Route
{
    // A route asked again keeps these, so that a mover who walks all day does not make new ones for every walk.
    private Vector2[]? _end;
    private List<Vector2>? _points;

    internal Route(Vector2 start, IReadOnlyList<Vector2> targets) => Begin(start, targets);

    internal Route(Vector2 start, Vector2 end) => Begin(start, end);

    public Vector2 Start { get; private set; }

    /// <summary>Whatever the asker wants to know the answer by, such as which of its errands asked. Never read here.</summary>
    public int Tag { get; set; }

    public IReadOnlyList<Vector2> Targets { get; private set; } = [];

    /// <summary>Exactly the point that was asked for; of several, the one this route leads to.</summary>
    public Vector2 RequestedEnd { get; private set; }

    /// <summary>The last point: the requested end when that is walkable, else the walkable spot nearest to it.</summary>
    public Vector2 GraphEnd => Points.Count > 0 ? Points[^1] : RequestedEnd;

    /// <summary>Point 0 is the start. Empty until the route is done, and when it failed.</summary>
    public IReadOnlyList<Vector2> Points => IsDone && !HasError && _points is not null ? _points : [];

    /// <summary>World units from the first point to the last.</summary>
    public float Length { get; private set; }

    public bool IsDone { get; private set; }

    public bool HasError { get; private set; }

    /// <summary>Empties a done route for a new request from one start to one end, keeping its buffers.</summary>
    internal Route Restart(Vector2 start, Vector2 end)
    {
        (Tag, Length, IsDone, HasError) = (0, 0, false, false);
        Begin(start, end);
        return this;
    }

    /// <summary>The route's own list of points, emptied, for the search to fill before it calls <see cref="Succeed"/>.</summary>
    internal List<Vector2> ClearPoints(int capacity)
    {
        var points = _points ??= new List<Vector2>(capacity);
        points.Clear();
        points.EnsureCapacity(capacity);
        return points;
    }

    internal void Succeed(Vector2 target)
    {
        var points = _points!;
        RequestedEnd = target;
        for (int i = 1; i < points.Count; i++)
            Length += Vector2.Distance(points[i - 1], points[i]);
        IsDone = true;
    }

    internal void Fail() => IsDone = HasError = true;

    private void Begin(Vector2 start, Vector2 end)
    {
        _end ??= new Vector2[1];
        _end[0] = end;
        Begin(start, _end);
    }

    private void Begin(Vector2 start, IReadOnlyList<Vector2> targets)
    {
        Start = start;
        Targets = targets;
        RequestedEnd = targets.Count > 0 ? targets[0] : start;
    }
}
