using SkiaSharp;

namespace Larkspur.Playtest.Scripts;

/// <summary>Carrying toys about. Places are floor tiles, as in the hotel's plan.</summary>
public static class ToyWords
{
    /// <summary>Turns the view to a tile.</summary>
    [Word("view")]
    public static void ViewTile(Rig rig, float x, float y)
    {
        CameraController.Instance.FreeFollow(Iso.ToWorld(x, y), jump: true);
        rig.Run(0.2);
    }

    /// <summary>
    /// Drags the toy in hand until the pointer is over a tile, which must be in view. The map must not move meanwhile.
    /// </summary>
    [Word("carry-toy")]
    public static void CarryToy(Rig rig, float x, float y)
    {
        var from = PointerWords.Aim(rig, "ToyPlacer/Model");
        var view = CameraController.Instance.Position;
        rig.Drag(from, Camera.Main!.WorldToScreen(Iso.ToWorld(x, y)));
        rig.Run(0.3);
        if (Vector2.Distance(view, CameraController.Instance.Position) > 0.05f)
            throw new PlaytestFailure("The map was dragged along with the toy.");
    }

    /// <summary>The preview's tiles and its OK button agree on whether the toy in hand fits.</summary>
    [Word("expect-toy-fits")]
    public static void ExpectFits(Rig rig, bool fits) => rig.Until(
        () => World.Find<ToyPlacer>() is { Tiles.Count: > 0 } placer
            && placer.ok.Interactable == fits
            && placer.Tiles.TrueForAll(tile => tile.Sprite.Color == (fits ? placer.fitsColor : placer.blockedColor)),
        fits ? "a green preview" : "a red preview",
        1);

    /// <summary>Of the free cells in view, the share that may read as blocked, where a chair or a guest stands on them. A
    /// rug's cells came to a quarter or more when the rug showed through them.</summary>
    private const float MostReadBlocked = 0.15f;

    /// <summary>
    /// While a toy is in hand, the free cells in view read as the colour of a toy that fits, not as that of one that does
    /// not, on whatever ground they lie: nearly all of them, since a guest or a chair may stand on a few.
    /// </summary>
    [Word("expect-toy-cells-read")]
    public static void ExpectCellsRead(Rig rig)
    {
        using var frame = rig.Capture();
        if (FreeCellsThatReadBlocked(frame) is { } problem)
            throw new PlaytestFailure(problem);
    }

    /// <summary>What is wrong with the free cells in a picture of the view, or null. Each cell is judged by the mean of
    /// its diamond, nearer the fitting colour or the blocked one.</summary>
    public static string? FreeCellsThatReadBlocked(SKImage frame)
    {
        var placer = World.Find<ToyPlacer>() ?? throw new PlaytestFailure("No toy is in hand.");
        var grid = World.FindAll<ToyTilemap>().Single(map => map.SceneObject.IsActive).Grid;
        var view = Camera.Main!.WorldRect;
        var corners = new[] { view.Min, view.Max, new(view.Min.X, view.Max.Y), new(view.Max.X, view.Min.Y) }
            .Select(grid.WorldToCell).ToList();
        var held = placer.ToyItem!.places.Select(place => grid.WorldToCell(place.WorldPos)).ToHashSet();
        using var raster = frame.IsTextureBacked ? frame.ToRasterImage() : null;
        var map = (raster ?? frame).PeekPixels();
        var scale = frame.Width / View.Size.X;
        var (blocked, judged) = (new List<GridCell>(), 0);
        for (var x = corners.Min(cell => cell.X); x <= corners.Max(cell => cell.X); x++)
        {
            for (var y = corners.Min(cell => cell.Y); y <= corners.Max(cell => cell.Y); y++)
            {
                var cell = new GridCell(x, y);
                if (held.Contains(cell) || !ToySystem.Instance.CanPlaceInCell(grid.CellCenter(cell))
                    || MeanOf(map, scale, grid, cell) is not { } mean)
                {
                    continue;
                }

                judged++;
                if (Distance(mean, placer.fitsColor) >= Distance(mean, placer.blockedColor))
                    blocked.Add(cell);
            }
        }

        return judged < 10 ? $"Only {judged} free cells are in view, too few to judge."
            : blocked.Count > judged * MostReadBlocked ? $"{blocked.Count} of the {judged} free cells in view read as blocked: "
                + string.Join(" ", blocked.Take(12))
            : null;
    }

    /// <summary>The mean colour inside a cell's diamond, or null when any of it is out of view or under a screen.</summary>
    private static Color? MeanOf(SKPixmap map, float scale, TileGrid grid, GridCell cell)
    {
        var center = grid.CellCenter(cell);
        var (sum, count) = (Vector3.Zero, 0);
        for (var u = -3; u <= 3; u++)
        {
            for (var v = -3 + Math.Abs(u); v <= 3 - Math.Abs(u); v++)
            {
                var world = center + new Vector2(u, v) * grid.cellSize / 8;
                var point = Camera.Main!.WorldToScreen(world);
                var (px, py) = ((int)(point.X * scale), (int)((View.Size.Y - point.Y) * scale));
                if (px < 0 || py < 0 || px >= map.Width || py >= map.Height || Pointer.IsOverUi(point))
                    return null;

                var color = map.GetPixelColor(px, py);
                sum += new Vector3(color.Red, color.Green, color.Blue) / 255f;
                count++;
            }
        }

        var mean = sum / count;
        return new Color(mean.X, mean.Y, mean.Z, 1);
    }

    private static float Distance(Color a, Color b) => Vector3.Distance(new(a.R, a.G, a.B), new(b.R, b.G, b.B));

    /// <summary>
    /// Exactly these many toys stand on the map, one of them at the tile, where people would walk round it. It holds the
    /// cells under its footprint, and is drawn among the map's things again, not over them as it was in hand. The tile must
    /// be in view, since only what is seen is sorted.
    /// </summary>
    [Word("expect-toy-at")]
    public static void ExpectToyAt(Rig rig, float x, float y, int toys = 1)
    {
        ToyPreset? found = null;
        rig.Until(
            () => World.FindAll<ToyPreset>() is var all && all.Count == toys
                && (found = all.Find(toy => StandsAt(toy, new Vector2(x, y)))) is not null,
            $"{toys} toys, one of them at {x}, {y}",
            2);

        var toy = found!;
        var cells = toy.places.Select(place => ToySystem.Instance.WorldToCell(place.WorldPos)).ToHashSet();
        if (!toy.MapTiles.Select(tile => tile.coord).ToHashSet().SetEquals(cells) || toy.MapTiles.Exists(tile => tile.toy != toy))
        {
            throw new PlaytestFailure(
                $"The toy holds the cells {string.Join(" ", toy.MapTiles)}, but stands on {string.Join(" ", cells)}.");
        }

        if (!Camera.Main!.WorldRect.Contains(toy.SceneObject.Position2D))
            throw new PlaytestFailure($"The toy at {x}, {y} is out of view.");
        var sorter = toy.SceneObject.FindInChildren<IsoSpriteSorting>()!;
        var sprite = toy.SceneObject.FindInChildren<SpriteRenderer>()!;
        bool sorted = IsoSpriteSortingManager.SortedSprites.Contains(sorter);
        if (toy.SceneObject.Position.Z != 0 || sprite.SortingLayer != SortingLayer.Runtime || !sorted)
        {
            throw new PlaytestFailure(
                $"The toy is drawn at depth {toy.SceneObject.Position.Z} in {sprite.SortingLayer}, "
                + $"{(sorted ? "" : "un")}sorted.");
        }
    }

    [Word("expect-free-way")]
    public static void ExpectFreeWay(Rig rig, float x, float y)
    {
        if (PathFinder.People!.PenaltyAt(Iso.ToWorld(x, y)) != 0)
            throw new PlaytestFailure($"People still walk round {x}, {y}.");
    }

    private static bool StandsAt(ToyPreset toy, Vector2 tile) =>
        toy.SceneObject.Parent is null
        && Vector2.Distance(Iso.ToTile(toy.SceneObject.Position2D), tile) < 0.8f
        && toy.places.All(place => PathFinder.People!.PenaltyAt(place.WorldPos) == ToyPreset.PathPenalty);
}
