namespace Larkspur.Engine.Paths;

/// <summary>Holds the graphs of the loaded map and answers path requests on the next frame.</summary>
public static class PathFinder
{
    public static PathGraph? People { get; set; }

    public static PathGraph? Cars { get; set; }

    public static PathGraph? Graph(PathGraphKind kind) => kind == PathGraphKind.Cars ? Cars : People;

    /// <summary>Asks for the way to the nearest of some targets. The callback comes on the next frame, also on failure.</summary>
    public static Route Request(PathGraphKind kind, Vector2 start, IReadOnlyList<Vector2> targets, Action<Route>? done = null)
    {
        var route = new Route(start, targets);
        MainThread.NextFrame(() =>
        {
            Solve(kind, route);
            done?.Invoke(route);
        });
        return route;
    }

    /// <summary>Finds a way at once, for tools and checks.</summary>
    public static Route FindNow(PathGraphKind kind, Vector2 start, params Vector2[] targets)
    {
        var route = new Route(start, targets);
        Solve(kind, route);
        return route;
    }

    internal static void Reset() => People = Cars = null;

    private static void Solve(PathGraphKind kind, Route route)
    {
        if (Graph(kind)?.Solve(route) != true)
            route.Fail();
    }
}
