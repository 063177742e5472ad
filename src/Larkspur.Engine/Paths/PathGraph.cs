namespace Larkspur.Engine.Paths;

/// <summary>A grid of square cells laid over the floor. It is filled in floor tiles and asked in world coordinates.</summary>
public sealed partial class PathGraph
{
    /// <summary>The cost of crossing one cell. Ground costs and penalties are added to it.</summary>
    public const int StepCost = 10;

    private readonly PathCell[] _cells;
    private readonly ushort[] _groundCosts;
    private readonly ushort[] _penalties;

    /// <summary>Covers the floor from <paramref name="minTile"/> to <paramref name="maxTile"/> with walls.</summary>
    public PathGraph(Vector2 minTile, Vector2 maxTile, int cellsPerTile = 4)
    {
        MinTile = minTile;
        CellsPerTile = cellsPerTile;
        Width = Math.Max(1, (int)MathF.Ceiling((maxTile.X - minTile.X) * cellsPerTile));
        Height = Math.Max(1, (int)MathF.Ceiling((maxTile.Y - minTile.Y) * cellsPerTile));
        _cells = new PathCell[Width * Height];
        _groundCosts = new ushort[_cells.Length];
        _penalties = new ushort[_cells.Length];
    }

    public Vector2 MinTile { get; }

    public int CellsPerTile { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The cell in a column and row. Everything outside the grid is wall.</summary>
    public PathCell this[int x, int y] => Contains(x, y) ? _cells[y * Width + x] : PathCell.Wall;

    /// <summary>
    /// Sets every cell whose centre lies in a rectangle of floor tiles, and at least one row and column, so that a thin wall
    /// never leaks. A ground cost of a few points keeps people on the paving and off the lawn.
    /// </summary>
    public void Fill(Vector2 minTile, Vector2 maxTile, PathCell cell, int groundCost = 0)
    {
        foreach (int node in NodesIn(minTile, maxTile))
        {
            _cells[node] = cell;
            _groundCosts[node] = (ushort)groundCost;
        }

        Changed(cells: true);
    }

    /// <summary>Puts furniture on the open cells of a rectangle of floor tiles, leaving walls as they are.</summary>
    public void Obstruct(Vector2 minTile, Vector2 maxTile)
    {
        foreach (int node in NodesIn(minTile, maxTile))
        {
            if (_cells[node] == PathCell.Open)
                _cells[node] = PathCell.Obstacle;
        }

        Changed(cells: true);
    }

    /// <summary>
    /// Makes the node under a world position dearer to cross, or all nodes of a square around it. 100 is worth a detour of
    /// ten cells, and 0 takes the penalty off again.
    /// </summary>
    public void SetPenalty(Vector2 position, int penalty, float sideTiles = 0)
    {
        Vector2 tile = Iso.ToTile(position);
        var half = new Vector2(sideTiles / 2);
        foreach (int node in NodesIn(tile - half, tile + half))
        {
            _penalties[node] = (ushort)penalty;
            if (_regions is not null)
                _nodeCosts[node] = NodeCost(node);
        }

        Changed(cells: false);
    }

    public int PenaltyAt(Vector2 position) => NodeAt(ToGrid(position)) is >= 0 and var node ? _penalties[node] : 0;

    public PathCell CellAt(Vector2 position) => NodeAt(ToGrid(position)) is >= 0 and var node ? _cells[node] : PathCell.Wall;

    private bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    private bool IsOpen(int x, int y) => this[x, y] == PathCell.Open;

    /// <summary>From world coordinates to grid space, where a cell is one unit wide.</summary>
    private Vector2 ToGrid(Vector2 position) => (Iso.ToTile(position) - MinTile) * CellsPerTile;

    private Vector2 ToWorld(Vector2 grid)
    {
        Vector2 tile = MinTile + grid / CellsPerTile;
        return Iso.ToWorld(tile.X, tile.Y, 0);
    }

    private Vector2 CentreOf(int node) => new(node % Width + 0.5f, node / Width + 0.5f);

    private int NodeAt(Vector2 grid)
    {
        int x = (int)MathF.Floor(grid.X), y = (int)MathF.Floor(grid.Y);
        return Contains(x, y) ? y * Width + x : -1;
    }

    private IEnumerable<int> NodesIn(Vector2 minTile, Vector2 maxTile)
    {
        Vector2 min = (Vector2.Min(minTile, maxTile) - MinTile) * CellsPerTile;
        Vector2 max = (Vector2.Max(minTile, maxTile) - MinTile) * CellsPerTile;
        (int left, int right) = Span(min.X, max.X);
        (int top, int bottom) = Span(min.Y, max.Y);
        for (int y = Math.Max(top, 0); y <= Math.Min(bottom, Height - 1); y++)
        {
            for (int x = Math.Max(left, 0); x <= Math.Min(right, Width - 1); x++)
                yield return y * Width + x;
        }
    }

    private static (int First, int Last) Span(float from, float to)
    {
        int first = (int)MathF.Ceiling(from - 0.5f), last = (int)MathF.Ceiling(to - 0.5f) - 1;
        int middle = (int)MathF.Floor((from + to) / 2);
        return first <= last ? (first, last) : (middle, middle);
    }
}
