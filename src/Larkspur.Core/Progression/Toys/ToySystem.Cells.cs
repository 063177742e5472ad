namespace Larkspur.Core.Progression.Toys;

// The grid: which cells can take a toy, which are taken, and where a dragged toy snaps to.
public sealed partial class ToySystem
{
    /// <summary>A cell's sides before the isometric conversion, in world units.</summary>
    public static readonly Vector2 TileSize = new(0.2885f);

    /// <summary>How far a new toy may appear from the middle of the view.</summary>
    private const int NearbyCells = 10;

    private DictList<ToyMapTile> toyTiles = new(0);
    private ToyTilemap? _mapGrid;

    public bool Initialized => _mapGrid.IsAlive();

    public static Vector2 TileSizeOffset(Vector2 offset) => TileMapUtility.CartesianToIsometric(offset * TileSize);

    /// <summary>From a toy's centre to the first point of its footprint.</summary>
    public static Vector2 CalculateOffset(ToySize size) => new Vector2(1 - size.X, 1 - size.Y) * TileSize / 2;

    public static Vector2 GetTileLocalPosition(int i, int j, Vector2 offset) => new Vector2(i, j) * TileSize + offset;

    /// <summary>Along an odd side a toy is centred on the cell, along an even one on one of the cell's edges.</summary>
    public static Vector2 UseWorldPosFindPlace(TileGrid grid, ToySize size, GridCell cell, Vector2 worldPos)
    {
        var center = grid.CellCenter(cell);
        var side = TileMapUtility.CartesianToIsometric(worldPos) - TileMapUtility.CartesianToIsometric(center);
        var even = new Vector2(1 - size.X % 2, 1 - size.Y % 2);
        return center + TileMapUtility.CartesianToIsometric(HalfTileTowards(side) * even);
    }

    public static Vector2 UseWorldPosFindPlaceCenter(Tilemap tilemap, Vector2 worldPos) =>
        tilemap.Grid.CellCenter(tilemap.Grid.WorldToCell(worldPos));

    public static Vector2 UseWorldPosFindPlaceCorner(Tilemap tilemap, Vector2 worldPos)
    {
        var center = UseWorldPosFindPlaceCenter(tilemap, worldPos);
        return center + HalfTileTowards(worldPos - center);
    }

    public Vector2 UseWorldPosFindPlace(ToySize size, GridCell cell, Vector2 worldPos) =>
        UseWorldPosFindPlace(_mapGrid!.Grid, size, cell, worldPos);

    public Vector2 UseWorldPosFindPlace(ToySize size, Vector2 worldPos) =>
        UseWorldPosFindPlace(size, WorldToCell(worldPos), worldPos);

    /// <summary>The nearest place on the grid at which the toy fits; with none close by, simply the nearest.</summary>
    public Vector2 FindRoomNear(ToyPreset toy, Vector2 worldPos)
    {
        var snapped = UseWorldPosFindPlace(toy.size, worldPos);
        var steps = Enumerable.Range(-NearbyCells, 2 * NearbyCells + 1);
        return steps.SelectMany(_ => steps, (x, y) => TileSizeOffset(new Vector2(x, y)))
            .OrderBy(offset => offset.LengthSquared())
            .Select(offset => snapped + offset)
            .FirstOrDefault(spot => toy.places.All(place => CanPlaceInCell(place.WorldPosMatrix(spot))), snapped);
    }

    public void RegisterTilemap(ToyTilemap map)
    {
        _mapGrid = map;
        toyTiles = new DictList<ToyMapTile>(map.maps.Sum(layer => layer.tilemap.Count));
    }

    public void UnRegisterTilemap(ToyTilemap map)
    {
        if (_mapGrid == map)
        {
            _mapGrid = null;
        }
    }

    public GridCell WorldToCell(Vector2 worldPos) => _mapGrid!.Grid.WorldToCell(worldPos);

    public ToyMapTile? Find(GridCell cell) => toyTiles.Find(ToyMapTile.KeyOf(cell));

    public bool CanPlaceInCell(Vector2 worldPos) => CanPlaceInCell(worldPos, out _, out _);

    public bool CanPlaceInCell(Vector2 worldPos, out GridCell cell, out ToyMapTile? tile)
    {
        cell = WorldToCell(worldPos);
        tile = null;
        foreach (var layer in _mapGrid!.maps)
        {
            if (layer.tilemap.HasTile(cell) && layer.Visible)
            {
                tile = Find(cell);
                return tile is null or { Empty: true };
            }
        }

        return false;
    }

    public void ForcePlaceInCell(Vector2 worldPos, out GridCell cell, out ToyMapTile? tile)
    {
        cell = WorldToCell(worldPos);
        tile = Find(cell);
    }

    /// <summary>The tile a toy may take there, made on first use. With force, any cell will do.</summary>
    public ToyMapTile? PlaceToyInCell(Vector2 worldPos, bool force)
    {
        if (!force && !CanPlaceInCell(worldPos))
        {
            return null;
        }

        ForcePlaceInCell(worldPos, out var cell, out var tile);
        if (tile is null)
        {
            toyTiles.Add(tile = new ToyMapTile(cell));
        }

        return tile;
    }

    public bool TryFindToyMapTiles(ToyPreset toy, out List<ToyMapTile> tiles)
    {
        tiles = new List<ToyMapTile>(toy.Size);
        foreach (var place in toy.places)
        {
            if (PlaceToyInCell(place.WorldPos, force: false) is not { } tile)
            {
                return false;
            }

            tiles.Add(tile);
        }

        return true;
    }

    public List<ToyMapTile> ForcePlaceToy(ToyPreset toy) =>
        [.. toy.places.Select(place => PlaceToyInCell(place.WorldPos, force: true)!)];

    private static Vector2 HalfTileTowards(Vector2 side) => new Vector2(side.X > 0 ? 1 : -1, side.Y > 0 ? 1 : -1) * TileSize / 2;
}
