/*
 * Tests that people and cars can get to the places a hotel plan sends them. CheckOnFoot takes the
 * points from Stops, together with the hotel's own spawn points, and asks one walking graph about
 * each. CheckByCar finds the drive's route and follows it past the gate and the bays. Both write
 * to the findings that Run has set.
 */
namespace Larkspur.Playtest.Checks;

public sealed partial class HotelPlansCheck
{
    /// <summary>Tiles that a walk may end short of its goal without anybody seeming to jump.</summary>
    private const float NearEnough = 0.3f;

    /// <summary>World units within which a passing car notices a bay.</summary>
    private const float BayReach = 0.5f;

    /// <summary>Every tile of a room that somebody is sent to.</summary>
    private static IEnumerable<(string What, Vector2 Tile)> Stops(RoomLayout room)
    {
        var plan = room.Plan;
        // Each stretch of a queue is sampled at 0 to 0.9 of its length, so a corner shared by two
        // stretches comes once. A stretch from x = 0 to x = 2 gives 0, 0.2 and so on up to 1.8.
        IEnumerable<(string What, Vector2 Tile)> own =
        [
            ("the centre", plan.center),
            .. plan.entries.Select(entry => ("an entry", entry)),
            .. plan.staff.Select(spot => ("a place of work", spot.At)),
            .. plan.parking?.Bays.Corners.Select(bay => ("a bay", bay)) ?? [],
            .. from queue in plan.queues
               from stretch in queue.Corners.Zip(queue.Corners.Skip(1))
               from tenth in Enumerable.Range(0, 10)
               select ("a queue", Vector2.Lerp(stretch.First, stretch.Second, tenth / 10f)),
        ];
        var seats =
            from piece in room.Pieces.Except(room.Decor)
            from entry in piece.Entries
            select ($"a seat of \"{piece.Model}\"", entry);
        // The plan's points are relative to the room and need its origin added; the seats' entries
        // are already in the hotel's tiles.
        return own.Select(stop => (stop.What, room.Origin + stop.Tile)).Concat(seats);
    }

    private void CheckOnFoot(HotelLayout hotel)
    {
        var graph = hotel.MakePeopleGraph();
        // All walks start from the first guest spawn point, so the plan must have at least one.
        var start = Iso.ToWorld(hotel.Plan.guests[0].At);
        foreach (var spot in hotel.Plan.guests.Concat(hotel.Plan.staff))
            Reach($"Hotel {hotel.Id}", "a spawn point", spot.At);
        Reach($"Hotel {hotel.Id}", "the sponsor's place", hotel.Plan.sponsor.Stand);
        foreach (var room in hotel.Rooms)
        {
            foreach (var (what, tile) in Stops(room))
                Reach($"Hotel {hotel.Id}, room {room.Id}", what, tile);
        }

        void Reach(string subject, string what, Vector2 tile) => _findings.Require(
            graph.CanReach(start, Iso.ToWorld(tile), NearEnough),
            $"{subject}: nobody can walk to {what} at ({tile.X:0.##}, {tile.Y:0.##})");
    }

    private void CheckByCar(HotelLayout hotel)
    {
        var name = $"Hotel {hotel.Id}";
        // The finder searches a shared graph, so this hotel's must be put in place before the
        // route is asked for.
        PathFinder.Cars = hotel.MakeCarGraph();
        var route = PathFinder.FindNow(PathGraphKind.Cars, Iso.ToWorld(hotel.Plan.drive[0]), Iso.ToWorld(hotel.Plan.drive[^1]));
        var carPark = Array.Find(hotel.Rooms, room => room.Type == RoomType.ParkingRoom);
        if (route.HasError || carPark?.Plan.parking is not { } parking)
        {
            _findings.Add($"{name}: cars need a drive and a car park");
            return;
        }

        // Bays are looked for on the lane, where a car passes them, and not at their own depth.
        var ahead = new Queue<Vector2>([parking.Gate, .. parking.Bays.Corners.Select(bay => bay with { Y = parking.Lane })]);
        foreach (var (from, to) in route.Points.Zip(route.Points.Skip(1)))
        {
            for (var at = from; at != to; at = at.StepTowards(to, 0.1f))
            {
                // Only the head of the queue can be ticked off, so a bay passed before the gate or
                // out of turn does not count. Steps of 0.1 are short enough not to jump over the
                // 0.25 reach on a lane that runs through the point.
                if (ahead.TryPeek(out var next) && Vector2.Distance(at, carPark.ToWorld(next)) < BayReach / 2)
                    ahead.Dequeue();
            }
        }
        _findings.Require(ahead.Count == 0, $"{name}: the drive must pass the gate and then each bay in turn");
    }
}
