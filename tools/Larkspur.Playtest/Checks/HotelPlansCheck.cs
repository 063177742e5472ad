/*
 * Checks each hotel's layout against its room and hotel tables and against the space its rooms
 * offer. Run sets the shared findings and gives each hotel to Check, which tests the visits and
 * the lamps for the whole hotel. It then takes each room through CheckKind for its equipment,
 * CheckRoomy for collisions and hidden spots, and CheckQueues for its waiting lines. CheckOnFoot
 * and CheckByCar finish with the routes.
 */
namespace Larkspur.Playtest.Checks;

/// <summary>Every hotel's plan has what its rooms need, nothing in it collides or hides, and all of it can be reached.</summary>
public sealed partial class HotelPlansCheck : IContentCheck
{
    private const int MostLamps = 64;

    /// <summary>The floor, in tiles, kept free at the foot of a bed.</summary>
    private const float BedFootClearance = 0.8f;

    /// <summary>
    /// Set at the start of Run; the other methods rely on it and cannot be called before.
    /// </summary>
    private Findings _findings = null!;

    public void Run(Findings findings)
    {
        _findings = findings;
        // The layout is built inside the lambda, so a plan that cannot be read is reported under
        // its own hotel.
        foreach (var id in HotelLayout.Ids)
            findings.Try($"Hotel {id}", () => Check(new HotelLayout(id)));
    }

    private void Check(HotelLayout hotel)
    {
        var rows = Content.Load<ConfigRoom>(AssetHelper.ConfigFile($"ConfigRoom_{hotel.Id}"));
        var row = Content.Load<ConfigHotel>(AssetHelper.ConfigFile($"ConfigHotel_{hotel.Id}")).First;
        var name = $"Hotel {hotel.Id}";

        var visits = hotel.Plan.visits;
        var kinds = hotel.Rooms.Select(room => room.Type).Where(TypeUtility.IsService).Append(RoomType.GuestRoom).Distinct();
        // Both sides are sorted, so the order of visits is free here, but a missing, extra or
        // repeated kind makes the sequences differ.
        _findings.Require(visits.Order().SequenceEqual(kinds.Order()), $"{name}: the visits must name each kind of service once");
        _findings.Require(visits is [.., RoomType.GuestRoom], $"{name}: the visits must end in the guest room");
        _findings.Require(row.rooms.Exists(room => room.unlocked && room.roomType == visits[0]),
            $"{name}: the first visit is not built");

        var pieces = hotel.Rooms.SelectMany(room => room.Pieces).Concat(hotel.Scenery).Concat(hotel.Signs);
        // Each room counts as one lamp, plus one for each piece with a "light" mark: 20 rooms and
        // 44 such pieces make 64, which just passes.
        int lamps = hotel.Rooms.Length + pieces.Count(piece => piece.Look.Marks.ContainsKey("light"));
        _findings.Require(lamps <= MostLamps, $"{name}: {lamps} lights are more than the night can switch");

        // A hotel without size weights is treated as having groups of one, as Max would throw on
        // an empty sequence.
        int largestGroup = row.guestSizeWeight.Select(size => size.value).DefaultIfEmpty(1).Max();
        foreach (var room in hotel.Rooms)
        {
            var subject = $"{name}, room {room.Id}";
            CheckKind(room, rows.Find(room.Id, error: true)!, subject);
            CheckRoomy(hotel, room, subject);
            CheckQueues(room, largestGroup, subject);
        }
        CheckOnFoot(hotel);
        CheckByCar(hotel);
    }

    private void CheckKind(RoomLayout room, ConfigRoom.Data row, string subject)
    {
        var plan = room.Plan;
        bool visited = room.Type == RoomType.HallRoom || TypeUtility.IsService(room.Type);
        Require(!visited || (plan.entries is not [] && plan.queues is not []), "needs an entry and a queue");
        // The count must match exactly, so a place to work in a room without employees is as wrong
        // as one too few.
        Require(plan.staff.Length == (row.NeedEmployee ? row.size : 0), "needs one place to work for each of its staff");
        // Guest rooms and power rooms must have no sign, and all other rooms must have one.
        Require(plan.sign is null == room.Type is RoomType.GuestRoom or RoomType.PowerRoom, "has a sign too many or too few");
        Require(plan.pools is not [] == (room.Type == RoomType.SpringRoom), "pools belong in a spring, and a spring needs one");
        Require(plan.exhibits is [] || room.Type == RoomType.MuseumRoom, "exhibits belong in a museum");
        Require(plan.pools.All(pool => pool.rate > 0), "a pool needs a rate above 0");
        Require(room.Type != RoomType.GuestRoom || Seats(ItemType.Bed) >= row.size, "has too few beds");
        // The bays must equal the level of the first parking item's piece: level 6 needs six bays.
        // Without such an item the level is null, which no number of bays equals.
        Require(room.Type != RoomType.ParkingRoom || plan.parking?.Bays.Corners.Count() == TopLevel(ItemType.ParkingSlot),
            "needs a bay for each level of its parking item");

        var used = SeatedTypes(room.Type);
        // Only items are tested against the used types; seats on other pieces still count for the
        // rule below.
        foreach (var item in room.Items.Where(item => item.Piece.Seats.Any() && !used.Contains(item.Type)))
            Require(false, $"nobody here uses the seats of \"{item.Name}\"");
        Require(!TypeUtility.IsService(room.Type) || room.Pieces.Any(piece => piece.Seats.Any()), "has nowhere to sit");

        int Seats(ItemType type) => room.Items.Where(item => item.Type == type).Sum(item => item.Piece.Seats.Count());
        int? TopLevel(ItemType type) => Array.Find(room.Items, item => item.Type == type)?.Piece.Level;
        void Require(bool holds, string problem) => _findings.Require(holds, $"{subject}: {problem}");
    }

    /// <summary>A group stands at one point of a queue, its mates behind it, and nobody may stand inside another group.</summary>
    private void CheckQueues(RoomLayout room, int largestGroup, string subject)
    {
        // Groups queue together only at the hall, to check in and out; on a visit everyone queues on their own.
        if (room.Type != RoomType.HallRoom)
            largestGroup = 1;
        foreach (var (index, queue) in room.Plan.queues.Index())
        {
            var line = queue.InWorld(room.Origin);
            // The line is initialised before the spacing checks below measure it.
            line.InitWaitLine();
            var what = $"{subject}: queue {index + 1}";
            float closest = WaitLineSpacing.Closest(line, largestGroup);
            // A gap equal to the clearance still passes.
            _findings.Require(closest >= WaitLineSpacing.Clearance,
                $"{what} puts groups of {largestGroup} {closest:0.00} apart: "
                + $"its crowd {line.crowd:0.###} leaves too little room");
            _findings.Require(WaitLineSpacing.CutSteps(line) is [],
                $"{what} turns a corner between whole steps of {WaitLineSpacing.Step(line):0.###}, "
                + "so that two points meet there");
            _findings.Require(WaitLineSpacing.TailHolds(line, largestGroup),
                $"{what} ends too close behind its last point for a group of {largestGroup}");
        }
    }

    /// <summary>
    /// Room types not listed give an empty array, so CheckKind reports any item with seats in them.
    /// </summary>
    private static ItemType[] SeatedTypes(RoomType room) => room switch
    {
        RoomType.GuestRoom => [ItemType.Bed, ItemType.Tv, ItemType.Toilet, ItemType.Bathtub, ItemType.Basin],
        RoomType.DiningRoom => [ItemType.DiningTable, ItemType.RoundTable, ItemType.LongTable],
        RoomType.BarRoom => [ItemType.WineTable],
        RoomType.EntertainingRoom => [ItemType.Arcade, ItemType.Sofa],
        RoomType.MuseumRoom => [ItemType.GuideBoard],
        RoomType.MassageRoom => [ItemType.MassageChair],
        _ => [],
    };

    private void CheckRoomy(HotelLayout hotel, RoomLayout room, string subject)
    {
        // Tolerance in tiles for pieces that touch. Only one piece of a pair is shrunk, so an
        // overlap of 0.02 passes and one of 0.04 is reported.
        const float Give = 0.03f;
        // Comparing ids upwards reports each pair of rooms once and keeps a room from being
        // compared with itself.
        foreach (var other in hotel.Rooms.Where(other => other.Id > room.Id && other.Area.Overlaps(room.Area)))
            _findings.Add($"{subject}: overlaps room {other.Id}");

        var standing = room.Pieces.Where(piece => piece.Stands).ToList();
        foreach (var (index, piece) in standing.Index())
        {
            var footprint = piece.Footprint.Grown(-Give);
            // Footprint and room are both upright rectangles, so two opposite corners inside mean
            // that the whole piece is inside.
            bool inside = room.Area.Contains(footprint.Min) && room.Area.Contains(footprint.Max);
            _findings.Require(inside || room.Plan.parking is not null, $"{subject}: \"{piece.Model}\" sticks through a wall");
            // Starting after the current index compares each pair once.
            foreach (var other in standing.Skip(index + 1).Where(other => other.Footprint.Overlaps(footprint)))
                _findings.Add($"{subject}: \"{piece.Model}\" and \"{other.Model}\" overlap");
        }

        // Guests walk round the foot of a bed, and a piece standing close to it reads as standing inside the bed.
        foreach (var bed in room.Items.Where(item => item.Type == ItemType.Bed))
        {
            var foot = FootOf(bed.Piece.Footprint, bed.Piece.Facing.Forward());
            // The same tolerance applies here, so a piece may reach up to 0.03 into the strip of
            // 0.8 before it is reported.
            foreach (var other in standing.Where(other => other != bed.Piece && other.Footprint.Grown(-Give).Overlaps(foot)))
            {
                _findings.Add(
                    $"{subject}: \"{other.Model}\" stands less than {BedFootClearance} tiles from the foot of \"{bed.Name}\"");
            }
        }

        // An item is judged by the centre of its footprint alone, and so may be partly covered by
        // a wall.
        var shown = room.Items.Select(item => (What: $"\"{item.Name}\"", Tile: item.Piece.Footprint.Center)).Concat(Stops(room));
        foreach (var (what, _) in shown.Where(point => hotel.IsHiddenByWall(point.Tile)))
            _findings.Add($"{subject}: a wall hides {what}");
    }

    /// <summary>The strip of floor along the side of an area that faces <paramref name="forward"/>.</summary>
    private static TileArea FootOf(TileArea area, Vector2 forward)
    {
        var (min, max) = (area.Min, area.Max);
        // X is tested first, so a slanted direction counts as facing along X. An area from (2, 3)
        // to (4, 6) facing (1, 0) gives the strip from (4, 3) to (4.8, 6). The last arm takes
        // whatever is left, normally a negative Y.
        return (forward.X, forward.Y) switch
        {
            ( > 0, _) => TileArea.Between(new(max.X, min.Y), new(max.X + BedFootClearance, max.Y)),
            ( < 0, _) => TileArea.Between(new(min.X - BedFootClearance, min.Y), new(min.X, max.Y)),
            (_, > 0) => TileArea.Between(new(min.X, max.Y), new(max.X, max.Y + BedFootClearance)),
            _ => TileArea.Between(new(min.X, min.Y - BedFootClearance), new(max.X, min.Y)),
        };
    }
}
