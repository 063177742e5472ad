namespace Larkspur.Engine.Paths;

/// <summary>Lets an agent ask for paths on its own kind of graph. Answers that arrive after its end are dropped.</summary>
public sealed class PathRequester : Component
{
    public PathGraphKind graph = PathGraphKind.People;

    public Route StartPath(Vector2 start, Vector2 end, Action<Route>? done = null) => StartPathToNearest(start, [end], done);

    public Route StartPathToNearest(Vector2 start, IReadOnlyList<Vector2> targets, Action<Route>? done = null) =>
        PathFinder.Request(graph, start, targets, done, this);
}
