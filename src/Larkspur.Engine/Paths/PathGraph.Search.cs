namespace Larkspur.Engine.Paths;

// A* over eight neighbours. The scratch arrays are stamped per search instead of cleared. One search at a time may be
// left half done and taken up again later, so that a long one can be spread over frames.
public sealed partial class PathGraph
{
    private const float Diagonal = 1.41421356f;

    /// <summary>Leaning a hair towards the goal breaks the ties that would otherwise open half of every hall.</summary>
    private const float Greed = 1.01f;

    private readonly Frontier _frontier = new();
    private readonly List<int> _goals = [];
    private readonly List<Vector2> _way = [];
    private (int X, int Y)[] _goalCells = [];
    private int _goalCount;
    private Visit[] _visits = [];
    private int[] _goalStamps = [];
    private int _search;

    // The search that the scratch arrays hold, and the state of the graph it began on.
    private Route? _searching;
    private int _searchingVersion;

    /// <summary>
    /// Fills a route with the cheapest way from its start to any of its targets. False when none can be reached.
    /// </summary>
    internal bool Solve(Route route)
    {
        int unlimited = int.MaxValue;
        return Advance(route, ref unlimited) == SearchState.Found;
    }

    /// <summary>
    /// Goes on with the search for a route, expanding at most <paramref name="budget"/> nodes, and takes off what it used.
    /// The search starts again from the beginning when another one has used the scratch since, or the graph has changed.
    /// </summary>
    internal SearchState Advance(Route route, ref int budget)
    {
        if (_searching != route || _searchingVersion != _version)
        {
            _searching = route;
            _searchingVersion = _version;
            if (!BeginSearch(route))
                return Finish(SearchState.Unreachable);
        }

        int goal = Search(ref budget);
        if (goal == Unfinished)
            return SearchState.Running;
        if (goal < 0)
            return Finish(SearchState.Unreachable);

        FillRoute(route, goal);
        return Finish(SearchState.Found);
    }

    private SearchState Finish(SearchState state)
    {
        _searching = null;
        return state;
    }

    private void FillRoute(Route route, int goal)
    {
        Vector2 from = ToGrid(route.Start);
        Vector2 target = route.Targets[_goals.IndexOf(goal)];
        bool endsOnTarget = NodeAt(ToGrid(target)) == goal;
        List<Vector2> corners = Smooth(Trace(from, goal, endsOnTarget ? ToGrid(target) : CentreOf(goal)));

        // The ends are handed back exactly as they came, not through the grid and back. Only this list is the route's
        // own: the others are the graph's scratch.
        List<Vector2> points = route.ClearPoints(corners.Count);
        foreach (Vector2 corner in corners)
            points.Add(ToWorld(corner));
        points[0] = route.Start;
        if (endsOnTarget)
            points[^1] = target;
        if (points is [var first, var last] && first == last)
            points.RemoveAt(1);

        route.Succeed(target);
    }

    /// <summary>Snaps the ends and queues the start. False when no target can be reached at all.</summary>
    private bool BeginSearch(Route route)
    {
        int start = SnapEnds(ToGrid(route.Start), route.Targets);
        if (start < 0 || _goalCount == 0)
            return false;

        _frontier.Clear();
        Reach(start, -1, 0, start % Width, start / Width);
        return true;
    }

    /// <summary>Finds the start node and one goal node per target, -1 for a target that cannot be reached from it.</summary>
    private int SnapEnds(Vector2 from, IReadOnlyList<Vector2> targets)
    {
        int start = -1;
        _goals.Clear();

        // By index: a foreach over the list's interface would make an enumerator for every search.
        for (int i = 0; i < targets.Count; i++)
        {
            (int ownStart, int goal) = SnapPair(from, ToGrid(targets[i]));
            if (start < 0)
                start = ownStart;
            _goals.Add(goal >= 0 && Regions[goal] == Regions[start] ? goal : -1);
        }

        StampGoals();
        return start;
    }

    private void StampGoals()
    {
        if (_visits.Length == 0)
        {
            _visits = new Visit[_cells.Length];
            _goalStamps = new int[_cells.Length];
        }

        _search++;
        if (_goalCells.Length < _goals.Count)
            _goalCells = new (int, int)[_goals.Count];
        _goalCount = 0;
        foreach (int goal in _goals)
        {
            if (goal < 0)
                continue;

            _goalStamps[goal] = _search;
            _goalCells[_goalCount++] = (goal % Width, goal / Width);
        }
    }

    /// <summary>The goal reached, -1 when there is none, or <see cref="Unfinished"/> when the budget ran out first.</summary>
    private int Search(ref int budget)
    {
        // The exits and costs were laid out when the ends were snapped, and the version check keeps them current.
        Visit[] visits = _visits;
        int[] moves = _moves, nodeCosts = _nodeCosts;
        byte[] exits = _exits;
        int search = _search;
        while (_frontier.TryPeek(out int node))
        {
            // A node that was reached again more cheaply is queued twice. A negative stamp marks it as done.
            if (visits[node].Stamp == -search)
            {
                _frontier.Dequeue();
                continue;
            }

            if (_goalStamps[node] == search)
                return node;
            if (budget <= 0)
                return Unfinished;

            _frontier.Dequeue();
            budget--;
            visits[node].Stamp = -search;
            int x = node % Width, y = node / Width;
            for (int move = 0, open = exits[node]; open != 0; move++, open >>= 1)
            {
                if ((open & 1) == 0)
                    continue;

                int next = node + moves[move];
                float cost = visits[node].Cost + nodeCosts[next] * (move >= FirstDiagonal ? Diagonal : 1);
                ref Visit seen = ref visits[next];
                if (seen.Stamp != -search && (seen.Stamp != search || cost < seen.Cost))
                    Reach(next, node, cost, x + Neighbours[move].X, y + Neighbours[move].Y);
            }
        }

        return -1;
    }

    /// <summary>Queues a node, which lies in column <paramref name="x"/> and row <paramref name="y"/>.</summary>
    private void Reach(int node, int parent, float cost, int x, int y)
    {
        _visits[node] = new Visit(_search, parent, cost);
        _frontier.Enqueue(node, cost + Estimate(x, y));
    }

    private float Estimate(int x, int y)
    {
        float cells = float.MaxValue;
        for (int i = 0; i < _goalCount; i++)
        {
            int dx = Math.Abs(_goalCells[i].X - x), dy = Math.Abs(_goalCells[i].Y - y);
            cells = Math.Min(cells, Math.Max(dx, dy) + (Diagonal - 1) * Math.Min(dx, dy));
        }

        return cells * StepCost * Greed;
    }

    /// <summary>The way just found in grid space, with a point wherever it turns. Valid until the next search.</summary>
    private List<Vector2> Trace(Vector2 from, int goal, Vector2 end)
    {
        List<Vector2> way = _way;
        way.Clear();
        way.Add(end);
        int node = goal;
        for (int lastStep = 0; _visits[node].Parent >= 0; node = _visits[node].Parent)
        {
            int step = node - _visits[node].Parent;
            if (step != lastStep && node != goal)
                way.Add(CentreOf(node));
            lastStep = step;
        }

        // Someone who starts on furniture or off the graph first steps onto it.
        if (NodeAt(from) != node && node != goal)
            way.Add(CentreOf(node));
        way.Add(from);
        way.Reverse();
        return way;
    }

    /// <summary>
    /// What a search knows of a node: the search's stamp, negative once the node is done, the node it was reached from,
    /// and the cost of getting there. Kept together, they come into the cache together.
    /// </summary>
    private record struct Visit(int Stamp, int Parent, float Cost);
}
