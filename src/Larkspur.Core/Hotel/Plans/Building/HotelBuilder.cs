/*
 * Turns one layout into a tree of scene objects beneath the given root, as the code that
 * HotelSource wraps in a template. Build puts the hotel-wide components on the root, adds the
 * branches out of doors, and last hands each room to a RoomBuilder of its own. Plan positions are
 * in floor tiles and become world positions through Spot and Props, while the view and the ground
 * squares are in world units from the start. The root is not cleared first, so a second Build
 * would add everything again.
 */
namespace Larkspur.Core.Hotel.Plans.Building;

/// <summary>Fills a scene with the ground, scenery, roads and rooms of one hotel.</summary>
internal sealed class HotelBuilder(HotelLayout layout, SceneObject root)
{
    /// <summary>World units. Only the squares in sight are ever painted, and the sprite cache lets go of the others.</summary>
    private const float GroundSquare = 4;

    /// <summary>Squares overlap by this much, so that their soft edges leave no seam.</summary>
    private const float GroundOverlap = 0.04f;

    private const int SpawnPlaces = 4;
    private const float SpawnSpacing = 0.7f;

    private HotelPlan Plan => layout.Plan;

    public void Build()
    {
        root.Add(new HotelSite(layout));
        root.Add<SchedulerGuest>().outRooms = [.. Plan.visits.Select(type => new GuestOutRoom { roomType = type })];
        AddMapHelper();
        AddRoad();
        AddGround();
        AddScenery();

        var rooms = new SceneObject("Rooms", root);
        foreach (var room in layout.Rooms)
            new RoomBuilder(room, layout.Finishes, rooms).Build();
    }

    private void AddMapHelper()
    {
        var view = Plan.view.InWorld;
        var (from, stop, stand) = Plan.sponsor;
        var map = new SceneObject("Map", root);
        map.Add<PolygonCollider>(bounds =>
        {
            bounds.points = [view.Min, new(view.Right, view.Bottom), view.Max, new(view.Left, view.Top)];
            // Lower than the -1 of a room's area selector, so that the map gives way to the rooms.
            bounds.priority = int.MinValue;
        });
        map.Add<MapHelper>(helper =>
        {
            helper.walkSpawnPoints = Array.ConvertAll(Plan.guests, SpawnAt);
            helper.workerSpawnPoints = new() { type = PickArray.PickType.Random, array = Array.ConvertAll(Plan.staff, SpawnAt) };
            helper.sponsorInfo = new()
            {
                carSpawnPoint = Spot.Looking(from, stop).InWorld(),
                carStopPoint = (Spot.Looking(from, stop) with { At = stop }).InWorld(),
                manStandPoint = new Spot(stand, Direction.Type.Down).InWorld(),
            };
        });
    }

    /// <summary>
    /// The places lie 0, 0.7, 1.4 and 2.1 tiles behind the head, and all face the same way as it
    /// does.
    /// </summary>
    private static SpawnPoint SpawnAt(Spot head) =>
        new() { place = [.. Enumerable.Range(0, SpawnPlaces).Select(i => head.Behind(i * SpawnSpacing).InWorld())] };

    private void AddRoad()
    {
        var roads = new SceneObject("Roads", root);
        var drive = Plan.drive;
        // This query is lazy and makes a scene object for each corner, so it must be run only
        // once. A corner faces the next one; the last keeps the direction of the stretch that led
        // to it, so a drive cannot have just one corner.
        var points = drive.Select((corner, i) => new RoadPoint
        {
            point = roads.Child($"point {i}", corner),
            dir = (i + 1 < drive.Length ? Spot.Looking(corner, drive[i + 1]) : Spot.Looking(drive[i - 1], corner)).Face,
        });
        roads.Add<RoadManager>().roads = [new Road { points = [.. points] }];
    }

    private void AddGround()
    {
        var ground = new SceneObject("Ground", root);
        var extent = layout.Extent;
        for (float y = extent.Bottom; y < extent.Top; y += GroundSquare)
        {
            for (float x = extent.Left; x < extent.Right; x += GroundSquare)
            {
                // Declared inside the loop because the painting is put off, and each closure must
                // keep its own square.
                var square = new Rect(x, y, GroundSquare, GroundSquare).Inflate(GroundOverlap);
                var sprite = SolidSprites.OfFloor(square, () => GroundLooks.Within(layout, TileArea.Under(square)));
                new SceneObject("square", ground).ShowBelowAll(sprite, Props.GroundOrder);
            }
        }
    }

    private void AddScenery()
    {
        var scenery = new SceneObject("Scenery", root);
        foreach (var piece in layout.Scenery.Concat(layout.Wild))
            scenery.Stand(piece);

        foreach (var sign in layout.Signs)
        {
            var board = scenery.Stand(sign).Root.FindInChildren<IsoSpriteSorting>()!.SceneObject;
            var lettering = board.Fit("Prefab/Map/HotelName", "name", sign.Corner);
            // Replaces the position that Fit gave. A sign's model must have a "text" mark, whereas
            // the "light" that Stand looks for is optional.
            lettering.Position = Iso.ToWorld(sign.Corner.WithZ() + sign.Look.Marks["text"]).WithZ(-1);
            // Must be set before the component wakes, because OnWake looks the name up by it.
            lettering.Add<HotelNameSign>().hotelId = layout.Id;
        }
    }
}
