namespace Larkspur.Engine.Paths;

/// <summary>
/// Holds the graphs of the loaded map and answers path requests on a later frame, in the order they came. Each frame
/// searches only so far, so that a long way across the map is found over a few frames instead of stalling one.
/// </summary>
public static class PathFinder
{
    /// <summary>
    /// Nodes a frame may expand with nothing else waiting, a tenth of a millisecond or so. Most requests need a handful;
    /// a walk across a big map needs thousands, and then takes a few frames.
    /// </summary>
    private const int NodesPerFrame = 512;

    /// <summary>More nodes a frame for each request that waits, so that a queue that builds up is cleared.</summary>
    private const int NodesPerWaitingRequest = 64;

    private static readonly Queue<Asked> Waiting = new();
    private static readonly Action Work = Answer;
    private static bool _posted;

    public static PathGraph? People { get; set; }

    public static PathGraph? Cars { get; set; }

    public static PathGraph? Graph(PathGraphKind kind) => kind == PathGraphKind.Cars ? Cars : People;

    /// <summary>
    /// Asks for the way to the nearest of some targets, from the main thread. The callback comes on a later frame, also on
    /// failure, unless the map it was asked on has been replaced or taken away by then.
    /// </summary>
    public static Route Request(PathGraphKind kind, Vector2 start, IReadOnlyList<Vector2> targets, Action<Route>? done = null) =>
        Request(kind, start, targets, done, null);

    /// <summary>The same, but the callback is dropped if <paramref name="asker"/> has been destroyed by then.</summary>
    internal static Route Request(PathGraphKind kind, Vector2 start, IReadOnlyList<Vector2> targets, Action<Route>? done,
        IDestroyable? asker) =>
        Request(kind, new Route(start, targets), done, asker);

    /// <summary>The same, for a route that is new or has just been restarted.</summary>
    internal static Route Request(PathGraphKind kind, Route route, Action<Route>? done, IDestroyable? asker)
    {
        Waiting.Enqueue(new Asked(kind, Graph(kind), route, done, Time.Frame, asker));
        if (!_posted)
        {
            _posted = true;
            MainThread.Post(Work);
        }

        return route;
    }

    /// <summary>Finds a way at once, for tools and checks.</summary>
    public static Route FindNow(PathGraphKind kind, Vector2 start, params Vector2[] targets)
    {
        var route = new Route(start, targets);
        if (Graph(kind)?.Solve(route) != true)
            route.Fail();
        return route;
    }

    internal static void Reset()
    {
        People = Cars = null;
        Waiting.Clear();
        _posted = false;
    }

    /// <summary>
    /// Works through the requests of earlier frames until this frame's nodes are spent, and comes back next frame.
    /// </summary>
    private static void Answer()
    {
        _posted = false;
        int budget = NodesPerFrame + NodesPerWaitingRequest * Waiting.Count;
        while (Waiting.TryPeek(out var request) && request.Frame < Time.Frame)
        {
            // A request made on a map that has gone since, as when the scene changes, is let go unanswered: those who asked
            // belong to that map, and would act on the answer while it is being taken down.
            var graph = Graph(request.Kind);
            if (request.Graph is not null && request.Graph != graph)
            {
                Waiting.Dequeue();
                continue;
            }

            var state = graph?.Advance(request.Route, ref budget) ?? SearchState.Unreachable;
            if (state == SearchState.Running)
                break;

            Waiting.Dequeue();
            if (state == SearchState.Unreachable)
                request.Route.Fail();
            if (request.Asker is not { IsDestroyed: true })
                Guard.Run(static request => request.Done?.Invoke(request.Route), request);
        }

        if (Waiting.Count > 0 && !_posted)
        {
            _posted = true;
            MainThread.Post(Work);
        }
    }

    private readonly record struct Asked(
        PathGraphKind Kind, PathGraph? Graph, Route Route, Action<Route>? Done, int Frame, IDestroyable? Asker);
}
