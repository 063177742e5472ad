namespace Larkspur.Core.Progression.Toys;

/// <summary>Serves each hotel's toy map, whose cells follow from its plan, and each toy's icon, which is its model.</summary>
public sealed class ToySource : IAssetSource
{
    /// <summary>A toy's model is named this, followed by the toy's resource name.</summary>
    public const string ModelPrefix = "toy_";

    /// <summary>The address of the picture of a free cell.</summary>
    public string tile = "";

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

    // Over floors and rugs, and under everything that stands on them.
    private Tilemap Layer(string name, TileGrid grid, IEnumerable<Vector2> cellCenters)
    {
        var layer = new Tilemap { tile = Content.Load<Sprite>(tile), SortingLayer = SortingLayer.Runtime, Order = int.MinValue };
        layer.SetTiles(cellCenters.Select(grid.WorldToCell));
        return new SceneObject(name, grid.SceneObject).Add(layer);
    }
}
