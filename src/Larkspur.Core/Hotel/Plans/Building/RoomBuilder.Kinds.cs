/*
 * Makes the component for a room's type, along with the objects that only such a room has. Build
 * calls MakeRoom once the shell stands and attaches the result to _root afterwards, so these
 * methods pass their objects on through its fields or leave them in the tree to be found. What
 * goes under inside is switched with the room's lock, because Build lists inside in the room's
 * setting; what goes directly under _root is not.
 */
namespace Larkspur.Core.Hotel.Plans.Building;

// What each kind of room needs beyond its shell and items.
internal sealed partial class RoomBuilder
{
    private static readonly (string Model, Vector2 FromCenter)[] Dirt =
    [
        ("dirt_stain", new(-0.7f, -0.1f)), ("dirt_paper", new(0.3f, 0.1f)), ("dirt_socks", new(-0.3f, -0.9f)),
        ("dirt_paper", new(-1, 0.6f)), ("dirt_stain", new(0.1f, 0.8f)),
    ];

    private Room MakeRoom(SceneObject inside) => layout.Type switch
    {
        RoomType.GuestRoom => MakeGuestRoom(inside),
        RoomType.DiningRoom => new RoomDining(),
        RoomType.HallRoom => new RoomHall(),
        RoomType.ParkingRoom => MakeCarPark(inside),
        RoomType.PowerRoom => new RoomPower(),
        RoomType.CleanRoom => new RoomClean(),
        RoomType.SpringRoom => MakeSpring(inside),
        RoomType.BarRoom => new RoomBar(),
        RoomType.EntertainingRoom => MakeGameRoom(),
        RoomType.MuseumRoom => MakeMuseum(inside),
        RoomType.MassageRoom => new RoomMassage(),
        _ => throw new ConfigException($"Room {layout.Id} is of no known type."),
    };

    private RoomGuest MakeGuestRoom(SceneObject inside)
    {
        var dirt = new SceneObject("dirt", inside);
        foreach (var (model, fromCenter) in Dirt)
            dirt.Stand(new Piece(model, 1, ModelFacing.LeftDown, layout.Origin + Plan.center + fromCenter));
        dirt.SetActive(false);

        // A guest room needs at least one door, and only the first gets a number plate.
        var door = Plan.doors[0];
        // Just past the edge of the door: with its middle at 2 and a width of 1.2, the plate is 2
        // + 0.6 + 0.45 = 3.05 tiles along the wall.
        var post = WallRun.Whole(Plan.size, door.Side, 0).Point(door.At + door.Width / 2 + 0.45f, 0.08f);
        var plate = inside.Fit("Prefab/Map/DoorNumber", "number", layout.Origin + post);
        plate.FindInChildren<WorldText>()!.Text = RoomData.DoorNumber(layout.Id);
        return new RoomGuest { dirt = dirt };
    }

    private RoomParking MakeCarPark(SceneObject inside)
    {
        var (gate, lane, bays) = Plan.parking ?? throw new ConfigException($"The plan of room {layout.Id} has no parking.");
        // Lazy, and it makes objects as it goes, so running it twice would stand a second set of
        // barriers.
        var slots = bays.Corners.Select((bay, i) =>
        {
            // The point of the lane level with the bay. Only y differs, so the bay faces LeftDown
            // or RightUp: from a lane at 3 to a bay at 6 it is LeftDown.
            var turn = bay with { Y = lane };
            var barrier = new Piece("parking_lock", 1, ModelFacing.LeftDown, layout.Origin + bay + new Vector2(-0.5f, 0.6f));
            return new ParkingSlot
            {
                locateId = i + 1,
                pos = layout.ToWorld(bay),
                direction = Spot.Looking(turn, bay).Face,
                enterPoint = _root.Child($"bay {i + 1}", layout.Origin + turn),
                locker = inside.Stand(barrier).Root,
            };
        });

        // The item that sells the bays has no model of its own.
        foreach (var item in layout.Items.Where(item => item.Type == ItemType.ParkingSlot))
            inside.Stand(item.Piece);
        return new RoomParking { slots = [.. slots], etcEnterPoint = _root.Child("gate", layout.Origin + gate) };
    }

    private RoomSpring MakeSpring(SceneObject inside)
    {
        // A room finds its pools when it wakes, built or not, so they cannot lie among the things that it hides.
        var rates = Plan.pools.SelectMany(pool => pool.Corners.Select(_ => pool.rate));
        // Rates are repeated for each copy of a pool and paired by position, so layout.Pools must
        // list the copies in the plan's order. Two copies at rate 3 and then one pool at rate 1
        // give 3, 3, 1. Zip silently drops whatever has no partner.
        foreach (var (index, (piece, rate)) in layout.Pools.Zip(rates).Index())
        {
            var pool = _root.Child($"pool {index + 1}", piece.Footprint.Center).Add<SpringPool>();
            (pool.index, pool.rate) = (index, rate);
            pool.seats = inside.Stand(piece).MakeSeats<SpringPoolSeat>(inWorld: true);
        }
        return new RoomSpring();
    }

    private RoomGame MakeGameRoom()
    {
        _root.Add<ServeRoomHostRobot>();
        return new RoomGame();
    }

    private RoomMuseum MakeMuseum(SceneObject inside)
    {
        foreach (var piece in layout.Exhibits)
        {
            // As with the pools, the components hang from _root and only the model goes under
            // inside.
            var exhibit = _root.Child(piece.Model, piece.Footprint.Center);
            exhibit.Add<RoomItemStatic>();
            new SceneObject("seats", exhibit).Add<RoomItemPreset>().seats = inside.Stand(piece).MakeSeats<Seat>(inWorld: true);
        }
        return new RoomMuseum();
    }
}
