namespace Larkspur.Engine.Paths;

// A* over eight neighbours. The scratch arrays are stamped per search instead of cleared.
public sealed partial class PathGraph
{
    private const float Diagonal = 1.41421356f;

    /// <summary>Leaning a hair towards the goal breaks the ties that would otherwise open half of every hall.</summary>
    private const float Greed = 1.01f;

    private static readonly (int X, int Y)[] Neighbours = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (-1, 1), (1, -1), (-1, -1)];

    private readonly PriorityQueue<int, float> _frontier = new();
    private readonly List<int> _goals = [];
    private readonly List<Vector2> _way = [];
    private int[] _visits = [];
    private int[] _parents = [];
    private float[] _costs = [];
    private int _search;

    /// <summary>
    /// Fills a route with the cheapest way from its start to any of its targets. False when none can be reached.
    /// </summary>
    internal bool Solve(Route route)
    {
        Vector2 from = ToGrid(route.Start);
        int start = SnapEnds(from, route.Targets);
        int goal = start < 0 ? -1 : Search(start);
        if (goal < 0)
            return false;

        Vector2 target = route.Targets[_goals.IndexOf(goal)];
        bool endsOnTarget = NodeAt(ToGrid(target)) == goal;
        List<Vector2> corners = Smooth(Trace(from, goal, endsOnTarget ? ToGrid(target) : CentreOf(goal)));

        // The ends are handed back exactly as they came, not through the grid and back. Only this list is the route's
        // own: the others are the graph's scratch.
        List<Vector2> points = new(corners.Count);
        foreach (Vector2 corner in corners)
            points.Add(ToWorld(corner));
        points[0] = route.Start;
        if (endsOnTarget)
            points[^1] = target;
        if (points is [var first, var last] && first == last)
            points.RemoveAt(1);

        route.Succeed(points, target);
        return true;
    }

    /// <summary>Finds the start node and one goal node per target, -1 for a target that cannot be reached from it.</summary>
    private int SnapEnds(Vector2 from, IReadOnlyList<Vector2> targets)
    {
        int start = -1;
        _goals.Clear();
        foreach (Vector2 target in targets)
        {
            (int ownStart, int goal) = SnapPair(from, ToGrid(target));
            if (start < 0)
                start = ownStart;
            _goals.Add(goal >= 0 && Regions[goal] == Regions[start] ? goal : -1);
        }

        return start;
    }

    private int Search(int start)
    {
        BeginSearch();
        Reach(start, -1, 0);
        while (_frontier.TryDequeue(out int node, out _))
        {
            // A node that was reached again more cheaply is queued twice. A negative stamp marks it as done.
            if (_visits[node] == -_search)
                continue;
            if (_goals.Contains(node))
                return node;

            _visits[node] = -_search;
            int x = node % Width, y = node / Width;
            foreach ((int dx, int dy) in Neighbours)
            {
                bool diagonal = dx != 0 && dy != 0;
                if (!IsOpen(x + dx, y + dy) || (diagonal && !(IsOpen(x + dx, y) && IsOpen(x, y + dy))))
                    continue;

                int next = node + dy * Width + dx;
                float cost = _costs[node] + CostOf(next) * (diagonal ? Diagonal : 1);
                if (_visits[next] != -_search && (_visits[next] != _search || cost < _costs[next]))
                    Reach(next, node, cost);
            }
        }

        return -1;
    }

    private void Reach(int node, int parent, float cost)
    {
        _visits[node] = _search;
        _parents[node] = parent;
        _costs[node] = cost;
        _frontier.Enqueue(node, cost + Estimate(node));
    }

    private float Estimate(int node)
    {
        float cells = float.MaxValue;
        foreach (int goal in _goals)
        {
            if (goal < 0)
                continue;

            int dx = Math.Abs(goal % Width - node % Width), dy = Math.Abs(goal / Width - node / Width);
            cells = Math.Min(cells, Math.Max(dx, dy) + (Diagonal - 1) * Math.Min(dx, dy));
        }

        return cells * StepCost * Greed;
    }

    private int CostOf(int node) => StepCost + _groundCosts[node] + _penalties[node] + (_brushes[node] ? BrushCost : 0);

    private void BeginSearch()
    {
        if (_visits.Length == 0)
        {
            _visits = new int[_cells.Length];
            _parents = new int[_cells.Length];
            _costs = new float[_cells.Length];
        }

        _search++;
        _frontier.Clear();
    }

    /// <summary>The way just found in grid space, with a point wherever it turns. Valid until the next search.</summary>
    private List<Vector2> Trace(Vector2 from, int goal, Vector2 end)
    {
        List<Vector2> way = _way;
        way.Clear();
        way.Add(end);
        int node = goal;
        for (int lastStep = 0; _parents[node] >= 0; node = _parents[node])
        {
            int step = node - _parents[node];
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
}
