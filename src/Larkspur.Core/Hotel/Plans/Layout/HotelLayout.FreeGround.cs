namespace Larkspur.Core.Hotel.Plans.Layout;

// What fills the floor that the plan leaves free: wild plants, and the player's toys.
public sealed partial class HotelLayout
{
    /// <summary>The side of a toy cell, in tiles.</summary>
    public const float ToyCell = 0.5f;

    /// <summary>About the height of the smaller toys, in tiles: what must stay in sight of one set down.</summary>
    public const float ToyHeight = 0.75f;

    /// <summary>Tiles around the rooms that stay mostly clear of wild plants, and in which toys may stand.</summary>
    private const float GardenReach = 6;
    private const float PlantSpacing = 2.1f;

    /// <summary>The world positions of the middles of the toy cells out of doors, found once.</summary>
    public IReadOnlyList<Vector2> GroundToyCells() => _groundToyCells ??= [.. FindGroundToyCells()];

    private IEnumerable<Vector2> FindGroundToyCells()
    {
        var garden = Rooms.Aggregate(Rooms[0].Area, (all, room) =>
            TileArea.Between(Vector2.Min(all.Min, room.Area.Min), Vector2.Max(all.Max, room.Area.Max))).Grown(GardenReach);
        TileArea[] taken =
        [
            .. Rooms.Select(room => room.Area.Grown(WallRun.Thickness)),
            .. Plan.grounds.Where(patch => patch.Use == GroundUse.Road).Select(patch => patch.Area),
            .. Rooms.SelectMany(room => room.Pieces).Concat(Scenery).Concat(Signs).Concat(Wild).Select(piece => piece.Footprint),
        ];
        var view = Plan.view.InWorld;

        // A toy set down behind a tree or a statue would be lost from sight; a hedge only hides its foot. A piece's
        // height is measured over all its solids, so it is measured once here and not for every cell.
        (TileArea Footprint, float Rise)[] screens =
        [
            .. from piece in Scenery.Concat(Signs).Concat(Wild)
            let height = piece.Height
            where height > ToyHeight
            select (piece.Footprint, height - ToyHeight),
        ];
        bool hiddenByScreen(Vector2 tile) => Array.Exists(screens, screen => screen.Footprint.Hides(tile, screen.Rise));
        // The garden reaches far beyond the view, so the cells out of sight are left before anything dearer is asked.
        return FreeCells(garden, [.. taken.Where(garden.Overlaps)], tile => view.Contains(Iso.ToWorld(tile)))
            .Where(tile => UseAt(tile) is GroundUse.Lawn or GroundUse.Walk && !IsHiddenByWall(tile) && !hiddenByScreen(tile))
            .Select(tile => Iso.ToWorld(tile));
    }

    /// <summary>The same for a room's floor. A car park has none.</summary>
    public IEnumerable<Vector2> RoomToyCells(RoomLayout room)
    {
        // Toys block nobody, so one in front of a seat would have people standing in it.
        var standingRoom = new Vector2(ToyCell);
        TileArea[] taken =
        [
            .. room.Pieces.Where(piece => piece.Stands).Concat(room.Pools).Select(piece => piece.Footprint),
            .. room.Pieces.SelectMany(piece => piece.Entries)
                .Select(entry => TileArea.At(entry - standingRoom / 2, standingRoom)),
        ];
        return room.Plan.parking is null ? FreeCells(room.Area, taken).Select(tile => Iso.ToWorld(tile)) : [];
    }

    private static IEnumerable<Vector2> FreeCells(TileArea area, TileArea[] taken, Func<Vector2, bool>? wanted = null) =>
        from row in Scatter.Grid(area, new(ToyCell)).GroupBy(square => square.Cell.Min.Y, square => square.Cell.Grown(-0.1f))
        let inTheWay = Array.FindAll(taken, TileArea.Between(row.First().Min, row.Last().Max).Overlaps)
        from core in row
        where area.Contains(core.Center) && (wanted is null || wanted(core.Center)) && !Array.Exists(inTheWay, core.Overlaps)
        select core.Center;

    private IEnumerable<Piece> Sow()
    {
        var (wild, extent) = (Plan.wild, Extent);
        TileArea[] taken =
        [
            .. Rooms.Select(room => room.Area.Grown(1)),
            .. Scenery.Concat(Signs).Select(piece => piece.Footprint.Grown(0.3f)),
            .. Plan.grounds.Where(patch => patch.Use != GroundUse.Lawn).Select(patch => patch.Area.Grown(0.3f)),
        ];

        foreach (var (column, row, cell) in Scatter.Grid(TileArea.Under(extent), new(PlantSpacing)))
        {
            var chance = new Scatter(column, row, Id);
            var spot = TileArea.At(cell.Min + new Vector2(chance.Next(), chance.Next()) * (PlantSpacing - 1), Vector2.One);
            if (!extent.Contains(Iso.ToWorld(spot.Center)) || taken.Any(spot.Overlaps))
                continue;

            bool inGarden = Rooms.Any(room => room.Area.Grown(GardenReach).Contains(spot.Center));
            float draw = chance.Next() / (wild.Density * (inGarden ? 0.5f : 1));
            var kinds = draw < 0.4f ? wild.Trees : draw < 0.75f ? wild.Shrubs : [];
            if (kinds is [])
                continue;

            var plant = new Piece(chance.Pick(kinds), 1, ModelFacing.LeftDown, spot.Min);
            if (!Screens(plant))
                yield return plant;
        }
    }

    /// <summary>Whether a plant would stand between the player and a room, a walk or the road.</summary>
    private bool Screens(Piece plant)
    {
        for (float rise = plant.Height; rise > 0; rise -= 0.5f)
        {
            var covered = plant.Footprint.Moved(new(-rise));
            if (UseAt(covered.Center) is GroundUse.Walk or GroundUse.Road || Rooms.Any(room => room.Area.Overlaps(covered)))
                return true;
        }
        return false;
    }
}
