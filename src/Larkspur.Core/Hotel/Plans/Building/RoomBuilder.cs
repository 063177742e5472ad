/*
 * Assembles one room under _root, which joins the parent as soon as the builder is made, so a
 * builder is good for one Build. The shell goes into inside, MakeRoom adds what the room's type
 * needs, and the Room it returns is filled in before the items and the sign follow. Plan positions
 * count from the room's back corner and are shifted by layout.Origin on their way to the world,
 * while the layout's pieces already carry hotel tiles.
 */
namespace Larkspur.Core.Hotel.Plans.Building;

/// <summary>Makes the object of one room: its shell, its places and its items.</summary>
internal sealed partial class RoomBuilder(RoomLayout layout, Finishes finishes, SceneObject parent)
{
    // The room's own position is its middle, because that is where the camera goes to show it.
    private readonly SceneObject _root = parent.Child($"Room {layout.Id}", layout.Area.Center);

    private RoomPlan Plan => layout.Plan;

    public void Build()
    {
        var inside = _root.Child("inside", layout.Origin);
        AddShell(inside);

        var room = _root.Add(MakeRoom(inside));
        room.roomId = layout.Id;
        room.roof = Plan.parking is null ? AddRoof() : null;
        // AddSign adds to this list later, so the setting must be in place before it runs.
        room.setting = new() { activeInLocked = [], activeInUnLocked = [inside] };
        room.places =
        [
            Place(RoomPlaceType.Center, new(Plan.center, Direction.Type.Down)),
            .. Plan.entries.Select(entry => Place(RoomPlaceType.Enter, Spot.Looking(entry, Plan.center))),
        ];
        room.workSlots = [.. Plan.staff.Select((spot, i) => new WorkSlot { index = i, place = spot.InWorld(layout.Origin) })];
        room.waitLines = Plan.queues is [] ? null
            : new() { waitLines = Array.ConvertAll(Plan.queues, queue => queue.InWorld(layout.Origin)) };

        AddAreaSelector();
        foreach (var item in layout.Items)
            AddItem(item);
        AddSign(room);
    }

    private void AddShell(SceneObject inside)
    {
        var floor = SolidSprites.Of(RoomLooks.Floor(layout, finishes));
        inside.Child("floor", layout.Origin).ShowBelowAll(floor, Props.FloorOrder);
        foreach (var run in layout.Walls)
        {
            // The line stops short of the corners, so that a wall which meets this one lies clearly on one side of it.
            const float Middle = -WallRun.Thickness / 2, Short = WallRun.Thickness;
            inside.Child($"wall {run.Side}", layout.Origin).ShowSorted(
                RoomLooks.Wall(layout, run), run.Point(run.From, Middle), run.Point(run.To - Short, Middle));
        }

        foreach (var piece in layout.Decor)
            inside.Stand(piece);
        if (Plan.parking is null)
        {
            var light = inside.AddLamp("Prefab/Map/RoomLight", layout.Area.Center - new Vector2(0.4f));
            // The mean of width and depth: a room of 6 by 4 tiles scales its light by 5.
            light.LocalScale = new((Plan.size.X + Plan.size.Y) / 2);
        }
    }

    private SceneObject AddRoof()
    {
        var roof = _root.Child("roof", layout.Origin);
        // The sorting line is the diagonal from the left corner of the floor to the right one,
        // across the middle of the room.
        roof.ShowSorted(RoomLooks.Shut(layout), new(0, Plan.size.Y), new(Plan.size.X, 0));
        return roof;
    }

    /// <summary>The outline of the floor and the back walls. Whatever stands in the room takes a tap before it.</summary>
    private void AddAreaSelector()
    {
        var selector = _root.Child("area_selector", layout.Origin);
        var (width, depth) = (Plan.size.X, Plan.size.Y);
        // Max throws when there is nothing to compare, so a layout needs at least one wall.
        float height = layout.Walls.Max(run => run.Height);
        selector.Add<PolygonCollider>(outline =>
        {
            outline.priority = -1;
            // Goes round from the top of the back corner to the right, down to the floor, past its
            // front corner and up again on the left. In another order the edges would cross.
            outline.points =
            [
                Iso.ToWorld(0, 0, height), Iso.ToWorld(width, 0, height), Iso.ToWorld(width, 0),
                Iso.ToWorld(width, depth), Iso.ToWorld(0, depth), Iso.ToWorld(0, depth, height),
            ];
        });
        selector.Add<PointerClick>();
    }

    private void AddItem(PlacedItem placed)
    {
        var piece = placed.Piece;
        // The holder stands at the middle of the footprint but a model is placed by its back
        // corner, so the position leads back there: for a corner at (4, 3) and a middle at (5,
        // 3.5) it is (-1, -0.5) tiles. The facing is matched by name, and Parse throws if
        // Direction.Type has no member called the same.
        var placer = new RoomItemPlacer
        {
            position = Iso.ToWorld(piece.Corner - piece.Footprint.Center).WithZ(),
            useDir = true,
            dir = Enum.Parse<Direction.Type>($"{piece.Facing}"),
        };

        var holder = _root.Child(placed.Name, piece.Footprint.Center);
        var item = holder.Add(placed.Type == ItemType.Bathtub ? new RoomItemShower() : new RoomItem());
        item.locateId = placed.LocateId;
        item.levelSettings = [new() { level = 1, objects = [new() { placer = placer }] }];
        if (placed.Type == ItemType.ETC)
            holder.Add<ETCController>();
    }

    private void AddSign(Room room)
    {
        // The sign hangs from _root, but being in this list makes it come and go with inside.
        if (Plan.sign is { } sign)
            room.setting.activeInUnLocked!.Add(_root.Fit("Prefab/Room/Sign", "sign", layout.Origin + sign));
    }

    private PlaceInfo Place(RoomPlaceType type, Spot spot) => new() { type = type, place = spot.InWorld(layout.Origin) };
}
