using SkiaSharp;

namespace Larkspur.Engine.Tiles;

/// <summary>A set of cells of the grid above it, each filled with the same sprite.</summary>
public sealed class Tilemap : Renderer
{
    public Sprite? tile;

    private readonly HashSet<GridCell> _cells = [];
    private Rect? _bounds;
    private int _version;

    public TileGrid Grid => field ??= SceneObject.FindInParents<TileGrid>()!;

    public int Count => _cells.Count;

    public override Rect LocalBounds => _bounds ??= _cells.Count == 0
        ? default
        : Rect.Around([.. _cells.Select(Grid.LocalCenter)]).Inflate(Grid.cellSize.X);

    private protected override PaintedLook? PaintedAs => new(tile, _version);

    public bool HasTile(GridCell cell) => _cells.Contains(cell);

    public void SetTiles(IEnumerable<GridCell> cells)
    {
        _cells.UnionWith(cells);
        (_bounds, _version) = (null, _version + 1);
    }

    protected internal override void Draw(SKCanvas canvas)
    {
        if (tile is null)
        {
            return;
        }

        // A large map has thousands of cells, of which the view shows a few hundred.
        var seen = canvas.LocalClipBounds;
        var ink = Inks.Tint(Color, false);
        var shape = Rect.FromCenter(Vector2.Zero, Grid.cellSize).ToSkia();
        foreach (var cell in _cells)
        {
            var center = Grid.LocalCenter(cell);
            var area = shape;
            area.Offset(center.X, -center.Y);
            if (seen.IntersectsWith(area))
            {
                tile.Draw(canvas, area, ink);
            }
        }
    }
}
