namespace Larkspur.Engine.Paths;

/// <summary>Lets an agent ask for paths on its own kind of graph. Answers that arrive after its end are dropped.</summary>
public sealed class PathRequester : Component
{
    public PathGraphKind graph = PathGraphKind.People;

    public Route StartPath(Vector2 start, Vector2 end, Action<Route>? done = null) =>
        PathFinder.Request(graph, new Route(start, end), done, this);

    /// <summary>
    /// The same, in <paramref name="spent"/> when that is done: a route of the caller's own that nothing reads any more,
    /// which keeps its buffers. One still on its way is left to its answer, and a new route is made.
    /// </summary>
    public Route StartPath(Vector2 start, Vector2 end, Action<Route>? done, Route? spent) =>
        PathFinder.Request(graph, spent is { IsDone: true } ? spent.Restart(start, end) : new Route(start, end), done, this);

    public Route StartPathToNearest(Vector2 start, IReadOnlyList<Vector2> targets, Action<Route>? done = null) =>
        PathFinder.Request(graph, start, targets, done, this);
}
