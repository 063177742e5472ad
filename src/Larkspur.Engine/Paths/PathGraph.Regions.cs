namespace Larkspur.Engine.Paths;

// Regions are the connected patches of open cells. Knowing them, a hopeless request fails at once instead of flooding the map.
public sealed partial class PathGraph
{
    private const int AnyRegion = 0;

    /// <summary>Extra cost of a cell that touches a wall or furniture, so that people keep to the middle of a passage.</summary>
    private const int BrushCost = 6;

    private static readonly (int X, int Y)[] Sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    private readonly List<int> _regionSizes = [];
    private readonly Queue<int> _flood = new();
    private readonly PriorityQueue<int, float> _snapFrontier = new();
    private int[]? _regions;
    private bool[] _brushes = [];

    // Snapping keeps scratch of its own, so that it may run while a search waits for its next turn.
    private int[] _snapVisits = [];
    private int _snap;

    /// <summary>Finding the regions also lays out the moves and costs that depend on them.</summary>
    private int[] Regions
    {
        get
        {
            if (_regions is null)
            {
                _regions = FindRegions();
                LayOutMoves();
            }

            return _regions;
        }
    }

    /// <summary>Whether one can get from one world position to within some floor tiles of another.</summary>
    public bool CanReach(Vector2 from, Vector2 to, float withinTiles = 0.5f)
    {
        (int start, int goal) = SnapPair(ToGrid(from), ToGrid(to));
        return goal >= 0
            && Vector2.Distance(CentreOf(start), ToGrid(from)) <= withinTiles * CellsPerTile
            && Vector2.Distance(CentreOf(goal), ToGrid(to)) <= withinTiles * CellsPerTile;
    }

    private int[] FindRegions()
    {
        var regions = new int[_cells.Length];
        _brushes = new bool[_cells.Length];
        _regionSizes.Clear();
        _regionSizes.Add(0);
        for (int seed = 0; seed < _cells.Length; seed++)
        {
            if (_cells[seed] == PathCell.Open && regions[seed] == AnyRegion)
                _regionSizes.Add(FloodRegion(regions, seed, _regionSizes.Count));
        }

        return regions;
    }

    private int FloodRegion(int[] regions, int seed, int region)
    {
        int size = 0;
        regions[seed] = region;
        _flood.Clear();
        _flood.Enqueue(seed);
        while (_flood.TryDequeue(out int node))
        {
            size++;
            foreach ((int dx, int dy) in Sides)
            {
                int next = node + dy * Width + dx;
                if (!IsOpen(node % Width + dx, node / Width + dy))
                {
                    _brushes[node] = true;
                }
                else if (regions[next] == AnyRegion)
                {
                    regions[next] = region;
                    _flood.Enqueue(next);
                }
            }
        }

        return size;
    }

    /// <summary>
    /// Snaps both ends into one region. The end that lies in a pocket between furniture is the one that gives way.
    /// </summary>
    private (int Start, int Goal) SnapPair(Vector2 from, Vector2 to)
    {
        int start = Snap(from, AnyRegion), goal = Snap(to, AnyRegion);
        if (start >= 0 && goal >= 0 && Regions[start] != Regions[goal])
        {
            if (_regionSizes[Regions[start]] < _regionSizes[Regions[goal]])
                start = Snap(from, Regions[goal]);
            else
                goal = Snap(to, Regions[start]);
        }

        return start < 0 || goal < 0 ? (-1, -1) : (start, goal);
    }

    /// <summary>
    /// The nearest open node of a region. From the floor the search never crosses a wall into the room next door.
    /// </summary>
    private int Snap(Vector2 grid, int region)
    {
        int[] regions = Regions;
        int seed = NodeAt(Vector2.Clamp(grid, Vector2.Zero, new Vector2(Width - 0.5f, Height - 0.5f)));
        if (seed < 0)
            return -1;

        bool crossWalls = _cells[seed] == PathCell.Wall;
        if (_snapVisits.Length == 0)
            _snapVisits = new int[_cells.Length];
        int snap = ++_snap;
        _snapVisits[seed] = snap;
        _snapFrontier.Clear();
        _snapFrontier.Enqueue(seed, 0);
        while (_snapFrontier.TryDequeue(out int node, out _))
        {
            if (regions[node] != AnyRegion && (region == AnyRegion || regions[node] == region))
                return node;

            foreach ((int dx, int dy) in Sides)
            {
                int x = node % Width + dx, y = node / Width + dy, next = y * Width + x;
                if (!Contains(x, y) || _snapVisits[next] == snap || (!crossWalls && _cells[next] == PathCell.Wall))
                    continue;

                _snapVisits[next] = snap;
                _snapFrontier.Enqueue(next, Vector2.DistanceSquared(CentreOf(next), grid));
            }
        }

        return -1;
    }
}
