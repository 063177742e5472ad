namespace Larkspur.Core.Tests.Hotel;

public sealed class PlanTests : EngineTest
{
    [Theory]
    [InlineData(1, -1.3f, true), InlineData(1, -1.6f, false), InlineData(1, 0.1f, false)]
    [InlineData(-0.8f, -1, true), InlineData(3.5f, -1, false)]
    public void A_wall_hides_the_floor_straight_up_the_screen_from_it(float x, float y, bool hidden) =>
        Assert.Equal(hidden, new TileArea(0, -0.14f, 4, 0.14f).Hides(new(x, y), WallRun.FullHeight));

    [Fact]
    public void People_enter_a_room_by_its_door_and_walk_round_its_furniture()
    {
        var hotel = new HotelLayout(1001);
        var room = Array.Find(hotel.Rooms, room => room.Id == 1001)!;
        var (bed, door) = (room.Items[0].Piece, room.Plan.doors[0]);
        PathFinder.People = hotel.MakePeopleGraph();

        // The walk behind the room is the nearest as the crow flies.
        var route = PathFinder.FindNow(PathGraphKind.People, room.ToWorld(new(4, -2.5f)), Iso.ToWorld(bed.Entries.Single()));
        var tiles = Trodden(route).ToList();

        Assert.DoesNotContain(tiles, tile => bed.Footprint.Grown(-0.15f).Contains(tile));
        var firstInside = tiles.Find(tile => room.Area.Contains(tile)) - room.Origin;
        Assert.Equal(room.Plan.size.Y, firstInside.Y, 0.1f);
        Assert.InRange(firstInside.X, door.At - door.Width / 2, door.At + door.Width / 2);
    }

    [Theory]
    [InlineData(1001), InlineData(1002), InlineData(2001)]
    public void Neither_toys_nor_wild_plants_stand_where_they_would_be_in_the_way(int hotelId)
    {
        var hotel = new HotelLayout(hotelId);
        var toyTiles = hotel.GroundToyCells().Select(Iso.ToTile).ToList();
        var plantTiles = hotel.Wild.Select(plant => plant.Footprint.Center).ToList();
        var roads = hotel.Plan.grounds.Where(patch => patch.Use == GroundUse.Road).Select(patch => patch.Area);
        var kept = roads.Concat(hotel.Rooms.Select(room => room.Area)).ToList();

        Assert.NotEmpty(toyTiles);
        Assert.NotEmpty(plantTiles);
        Assert.DoesNotContain(toyTiles.Concat(plantTiles), tile => kept.Exists(area => area.Contains(tile)));

        // A toy set down there would be lost behind a tree or a statue. Cell centres lie on quarters of a tile.
        var centres = toyTiles.Select(tile => new Vector2(MathF.Round(tile.X * 4), MathF.Round(tile.Y * 4)) / 4);
        Assert.DoesNotContain(centres, tile => hotel.Wild.Concat(hotel.Scenery)
            .Any(piece => piece.Footprint.Hides(tile, piece.Height - HotelLayout.ToyHeight)));
        Assert.Equal(plantTiles, new HotelLayout(hotelId).Wild.Select(plant => plant.Footprint.Center));
    }

    [Theory]
    [InlineData(4, "no item 5"), InlineData(6, "not those that the tables give")]
    public void A_plan_that_disagrees_with_the_tables_is_refused_by_name(int itemsInTable, string complaint)
    {
        var entry = new ConfigHotel.NewRoom { id = 5001, roomType = RoomType.PowerRoom };
        entry.items = [.. Enumerable.Range(1, itemsInTable).Select(id => new ConfigHotel.NewItem { locateId = id, id = 500101 })];
        var items = Content.Load<ConfigItem>(AssetHelper.ConfigFile("ConfigItem_1001"));
        var finishes = new HotelLayout(1001).Finishes;

        var error = Assert.Throws<ContentException>(() => new RoomLayout(new("power", "sky", default), entry, items, finishes));
        Assert.Contains("hotels/rooms/power.yaml", error.Message);
        Assert.Contains(complaint, error.Message);
    }

    private static IEnumerable<Vector2> Trodden(Route route) =>
        from leg in route.Points.Zip(route.Points.Skip(1))
        let steps = (int)(Vector2.Distance(leg.First, leg.Second) / 0.02f) + 1
        from step in Enumerable.Range(0, steps)
        select Iso.ToTile(Vector2.Lerp(leg.First, leg.Second, (float)step / steps));
}
