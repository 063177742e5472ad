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
