namespace Larkspur.Engine.Paths;

// What the search asks of every node it expands, worked out once: where one may step from it, and what entering it costs.
public sealed partial class PathGraph
{
    /// <summary>Returned by a search that ran out of budget before it was decided.</summary>
    private const int Unfinished = -2;

    /// <summary>The moves in the order they are tried. The straight ones come first.</summary>
    private static readonly (int X, int Y)[] Neighbours = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (-1, 1), (1, -1), (-1, -1)];

    private const int FirstDiagonal = 4;

    private int[] _moves = [];

    /// <summary>Per node, a bit for each of <see cref="Neighbours"/> that may be taken from it.</summary>
    private byte[] _exits = [];

    /// <summary>Per node, what stepping onto it costs before the length of the step.</summary>
    private int[] _nodeCosts = [];

    /// <summary>Counts the changes to cells and penalties, so that a search that began before one starts again.</summary>
    private int _version;

    private void LayOutMoves()
    {
        _moves = Array.ConvertAll(Neighbours, move => move.Y * Width + move.X);
        _exits = new byte[_cells.Length];
        _nodeCosts = new int[_cells.Length];
        for (int node = 0; node < _cells.Length; node++)
        {
            _nodeCosts[node] = NodeCost(node);

            // Searches expand only open nodes: they start on one and step only onto others.
            if (_cells[node] != PathCell.Open)
                continue;

            int x = node % Width, y = node / Width, exits = 0;
            for (int move = 0; move < Neighbours.Length; move++)
            {
                (int dx, int dy) = Neighbours[move];

                // A diagonal step never cuts the corner of a wall or of furniture: both straight steps beside it are open.
                bool beside = move < FirstDiagonal || ((exits & StraightExit(dx, 0)) != 0 && (exits & StraightExit(0, dy)) != 0);
                if (beside && IsOpen(x + dx, y + dy))
                    exits |= 1 << move;
            }

            _exits[node] = (byte)exits;
        }
    }

    /// <summary>The exit bit of a straight move, one of the first four of <see cref="Neighbours"/>.</summary>
    private static int StraightExit(int dx, int dy) => (dx, dy) switch
    {
        (1, 0) => 1,
        (-1, 0) => 2,
        (0, 1) => 4,
        _ => 8,
    };

    private int NodeCost(int node) => StepCost + _groundCosts[node] + _penalties[node] + (_brushes[node] ? BrushCost : 0);

    /// <summary>Valid once the regions are found.</summary>
    private int CostOf(int node) => _nodeCosts[node];

    private void Changed(bool cells)
    {
        _version++;
        if (cells)
            _regions = null;
    }
}
