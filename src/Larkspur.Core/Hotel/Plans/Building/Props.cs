namespace Larkspur.Core.Hotel.Plans.Building;

/// <summary>The few kinds of object that a map is put together from.</summary>
internal static class Props
{
    private const string LampLight = "Prefab/Map/LampLight";

    /// <summary>Orders within the background layer.</summary>
    public const int GroundOrder = 0, FloorOrder = 1;

    public static SceneObject Child(this SceneObject parent, string name, Vector2 tile) =>
        new(name, parent) { Position = Iso.ToWorld(tile).WithZ() };

    /// <summary>Stands a model on the map. One that is marked with a light shines at night.</summary>
    public static PlacedModel Stand(this SceneObject parent, Piece piece)
    {
        var placed = ModelPlacer.Place(parent, piece.Model, piece.Level, piece.Facing);
        placed.Root.Position = Iso.ToWorld(piece.Corner).WithZ();
        if (piece.Look.Marks.TryGetValue("light", out var light))
            placed.Root.AddLamp(LampLight, piece.Corner + light.XY());
        return placed;
    }

    /// <param name="light">The address of what shows at night.</param>
    public static SceneObject AddLamp(this SceneObject parent, string light, Vector2 tile)
    {
        var pivot = parent.Child("light", tile);
        pivot.Add<StreetLamp>(lamp => (lamp.lampLight, lamp.lightPivot) = (new AsyncGameObject { asset = light }, pivot));
        return pivot;
    }

    public static void ShowBelowAll(this SceneObject target, Sprite sprite, int order) => target.Add<SpriteRenderer>(renderer =>
        (renderer.Sprite, renderer.SortingLayer, renderer.Order) = (sprite, SortingLayer.Background, order));

    /// <summary>Shows solids that are sorted along a line, whose ends are in the same tiles as they are.</summary>
    public static void ShowSorted(this SceneObject target, List<Solid> solids, Vector2 from, Vector2 to)
    {
        target.Add<SpriteRenderer>().Sprite = SolidSprites.Of(solids);
        target.Add<IsoSpriteSorting>(sorter =>
        {
            sorter.sortType = IsoSpriteSorting.SortType.Line;
            sorter.SorterPositionOffset = Iso.ToWorld(from).WithZ();
            sorter.SorterPositionOffset2 = Iso.ToWorld(to).WithZ();
        });
    }

    /// <summary>Adds a template as a child, without waking it.</summary>
    public static SceneObject Fit(this SceneObject parent, string address, string name, Vector2 tile)
    {
        var part = new SceneObject(name, parent);
        Content.Load<Template>(address).BuildInto(part);
        part.Position = Iso.ToWorld(tile).WithZ();
        return part;
    }
}
