namespace Larkspur.Core.Progression.Toys;

/// <summary>Serves each hotel's toy map, whose cells follow from its plan, and each toy's icon, which is its model.</summary>
public sealed class ToySource : IAssetSource
{
    /// <summary>A toy's model is named this, followed by the toy's resource name.</summary>
    public const string ModelPrefix = "toy_";

    /// <summary>How much of a free cell shows however far its pulse has faded.</summary>
    public const float SteadyAlpha = 0.5f;

    /// <summary>The address of the picture of a free cell.</summary>
    public string tile = "";

    /// <summary>The address of the picture that fills a free cell to its edges, under the pulsing one.</summary>
    public string under = "";

    public IEnumerable<AssetLocation> List() =>
    [
        .. HotelLayout.Ids.Select(id => new AssetLocation(ToySystem.MapAddress(id), typeof(Template), () => MapOf(id))),
        .. from model in Models.All
        where model.Name.StartsWith(ModelPrefix, StringComparison.Ordinal)
        select new AssetLocation(AssetHelper.ToyIcon(model.Name[ModelPrefix.Length..]), typeof(Sprite), () => model.Icon()),
    ];

    private Template MapOf(int hotelId) => Template.FromCode(ToySystem.MapAddress(hotelId), root =>
    {
        var layout = World.Find<HotelSite>()?.Layout is { } shown && shown.Id == hotelId ? shown : new HotelLayout(hotelId);
        var grid = root.Add<TileGrid>();
        root.Add<ToyTilemap>().maps =
        [
            new() { terrainType = ToyTilemap.TerrainType.Ground, tilemap = Layer("Ground", grid, layout.GroundToyCells()) },
            .. layout.Rooms.Select(room => new ToyTilemap.Data
            {
                roomId = room.Id,
                roomType = room.Type,
                tilemap = Layer($"Room{room.Id}", grid, layout.RoomToyCells(room)),
            }),
        ];
    });

    // Over floors and rugs, and under everything that stands on them. The layer's own tiles pulse from faint to half
    // seen, and at the faint end a rug's red showed through them, so that a free cell on a rug read as a blocked one. A
    // steady fill under the pulse, edge to edge, keeps every free cell teal on any ground; it shows and hides with the
    // layer.
    private Tilemap Layer(string name, TileGrid grid, IEnumerable<Vector2> cellCenters)
    {
        var cells = cellCenters.Select(grid.WorldToCell).ToList();
        var layer = new Tilemap
        {
            tile = Content.Load<Sprite>(tile),
            SortingLayer = SortingLayer.Runtime,
            Order = int.MinValue + 1,
        };
        layer.SetTiles(cells);
        new SceneObject(name, grid.SceneObject).Add(layer);
        var steady = new Tilemap
        {
            tile = Content.Load<Sprite>(under),
            SortingLayer = SortingLayer.Runtime,
            Order = int.MinValue,
            Alpha = SteadyAlpha,
        };
        steady.SetTiles(cells);
        new SceneObject("Steady", layer.SceneObject).Add(steady);
        return layer;
    }
}
