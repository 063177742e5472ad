/*
 * Checks the hotel floor plans without running a game: what walls hide, how people walk, where
 * toys and plants are put, and how plans agree with the tables. HotelLayout is built directly
 * where a fresh plan is wanted, while ReadAhead followed by Of goes through the plan prepared in
 * advance. The last tests set that reading, and the building of model looks, against work on other
 * threads.
 */
namespace Larkspur.Core.Tests.Hotel;

public sealed class PlanTests : EngineTest
{
    /// <summary>
    /// The cases fit a sight line that adds as much to x as to y. From (-0.8, -1) it meets the
    /// wall's line y = 0 at x = 0.2, within 0 to 4, so the point is hidden; from (3.5, -1) it gets
    /// there at x = 4.5, past the end. At x = 1 the wall's height reaches a point at y = -1.3 but
    /// not one at -1.6, and a point at 0.1 is within the wall's own footprint.
    /// </summary>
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
        // The finder takes its graph from this static property, so it has to be set before
        // FindNow.
        PathFinder.People = hotel.MakePeopleGraph();

        // The walk behind the room is the nearest as the crow flies.
        var route = PathFinder.FindNow(PathGraphKind.People, room.ToWorld(new(4, -2.5f)), Iso.ToWorld(bed.Entries.Single()));
        var tiles = Trodden(route).ToList();

        // The footprint is shrunk by 0.15 so that a route brushing the edge of the bed passes and
        // one crossing it does not.
        Assert.DoesNotContain(tiles, tile => bed.Footprint.Grown(-0.15f).Contains(tile));
        // Subtracting the origin gives the room's own coordinates, in which the door's wall lies
        // at y = size.Y and the door's span is measured along x.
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
        // The toy's height is taken off the piece's, since a piece hides a toy only by what stands
        // above it.
        Assert.DoesNotContain(centres, tile => hotel.Wild.Concat(hotel.Scenery)
            .Any(piece => piece.Footprint.Hides(tile, piece.Height - HotelLayout.ToyHeight)));
        // A second layout must put the same plants in the same order, so their placing may not
        // vary from one reading to the next.
        Assert.Equal(plantTiles, new HotelLayout(hotelId).Wild.Select(plant => plant.Footprint.Center));
    }

    /// <summary>
    /// The plan has an item 5 and no item 6. A table of four therefore lacks one that the plan
    /// wants, and a table of six has one that the plan does not place; each gets its own complaint.
    /// </summary>
    [Theory]
    [InlineData(4, "no item 5"), InlineData(6, "not those that the tables give")]
    public void A_plan_that_disagrees_with_the_tables_is_refused_by_name(int itemsInTable, string complaint)
    {
        var entry = new ConfigHotel.NewRoom { id = 5001, roomType = RoomType.PowerRoom };
        // The items differ in locateId alone, which is what the plan is matched against.
        entry.items = [.. Enumerable.Range(1, itemsInTable).Select(id => new ConfigHotel.NewItem { locateId = id, id = 500101 })];
        var items = Content.Load<ConfigItem>(AssetHelper.ConfigFile("ConfigItem_1001"));
        var finishes = new HotelLayout(1001).Finishes;

        var error = Assert.Throws<ContentException>(() => new RoomLayout(new("power", "sky", default), entry, items, finishes));
        Assert.Contains("hotels/rooms/power.yaml", error.Message);
        Assert.Contains(complaint, error.Message);
    }

    [Fact]
    public void A_plan_read_ahead_while_the_game_reads_the_same_models_and_tables_is_the_plan_read_afresh()
    {
        // Started before the loops below so that both sides read the same tables and models at the
        // same time.
        HotelLayout.ReadAhead(1002);
        // Meanwhile the game's own thread binds tables and asks for the looks of every model.
        foreach (var file in TableFile.All.Where(file => file.HotelId is 0 or 1002))
            file.Read();
        foreach (var model in Models.All)
            model.Look(3, ModelFacing.RightUp);

        var ahead = HotelLayout.Of(1002);
        var fresh = new HotelLayout(1002);
        Assert.Equal(Describe(fresh), Describe(ahead));
        Assert.Equal(fresh.GroundToyCells(), ahead.GroundToyCells());
        // It is taken once: a later scene of the same hotel reads its plan anew, from the files as they are then.
        Assert.NotSame(ahead, HotelLayout.Of(1002));

        // Turns a layout into lines of text, because the two layouts are separate objects and have
        // to be compared by content.
        static IEnumerable<string> Describe(HotelLayout layout) =>
            from room in layout.Rooms
            from item in room.Items
            select $"{room.Id} {room.Style.Floor} {item.LocateId} {item.Type} {item.Piece}";
    }

    [Fact]
    public void A_plan_that_cannot_be_read_ahead_is_read_again_where_it_is_needed_and_its_fault_is_reported_there()
    {
        // The failure must not surface in this call: the exception is expected from Of, where the
        // plan is needed.
        HotelLayout.ReadAhead(1003);
        var error = Assert.Throws<ContentException>(() => HotelLayout.Of(1003));
        Assert.Contains("hotels/1003.yaml", error.Message);

        // A plan read ahead for another hotel is not taken for this one.
        HotelLayout.ReadAhead(1001);
        // Asking for 1002 must neither return the plan prepared for 1001 nor get in the way of the
        // request for 1001 that follows.
        Assert.Equal(1002, HotelLayout.Of(1002).Id);
        Assert.Equal(1001, HotelLayout.Of(1001).Id);
    }

    [Fact]
    public void A_model_asked_for_the_same_look_on_many_threads_at_once_gives_them_all_one_look()
    {
        var models = Models.All.Take(40).ToArray();
        // One row for each pair of model and facing, with eight columns for the repeated requests
        // of the same look.
        var looks = new ModelLook[models.Length * 4, 8];
        Parallel.For(0, looks.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, index =>
        {
            // Index 43 gives row 5 and copy 3, which is models[1] with facing 1. Each index writes
            // a cell of its own, so the array needs no lock.
            var (which, copy) = Math.DivRem(index, 8);
            looks[which, copy] = models[which / 4].Look(2, (ModelFacing)(which % 4));
        });

        for (var which = 0; which < models.Length * 4; which++)
        {
            for (var copy = 1; copy < 8; copy++)
                Assert.Same(looks[which, 0], looks[which, copy]);
        }
    }

    /// <summary>
    /// Samples a route at most 0.02 world units apart, so that a short cut across a corner is not
    /// missed. A leg of 0.05 gets 3 samples, at 0, 1/3 and 2/3 of its length; its end is the start
    /// of the next leg, and the very last point is left out. The added 1 keeps a leg of no length
    /// from dividing by zero.
    /// </summary>
    private static IEnumerable<Vector2> Trodden(Route route) =>
        from leg in route.Points.Zip(route.Points.Skip(1))
        let steps = (int)(Vector2.Distance(leg.First, leg.Second) / 0.02f) + 1
        from step in Enumerable.Range(0, steps)
        select Iso.ToTile(Vector2.Lerp(leg.First, leg.Second, (float)step / steps));
}
