/*
 * Gathers figures and findings on a running hotel. The constructor subscribes to removed orders,
 * so these are counted as they happen, while the rest is sampled whenever Look is called. Look
 * compares the present state with what earlier calls remembered, so it has to run again and again
 * to notice a stay, a check-out or a stalled tree. EndDay closes the day's tally of rooms that
 * served. Findings go through Note, which prints and keeps each one once.
 */
namespace Larkspur.Playtest.Soak;

/// <summary>Looks over a running hotel for agents who are getting nowhere, and for things held by someone who has gone.</summary>
public sealed class HotelWatch
{
    /// <summary>Frame seconds. The longest honest run of a tree is waiting out the night for a room mate.</summary>
    private const float LongestRun = 400;

    /// <summary>
    /// Frame seconds that may pass between the end of one tree and the start of the next.
    /// </summary>
    private const float LongestPause = 3;

    /// <summary>Game seconds. A group arrives on one day and leaves on the next, or early on the one after.</summary>
    private const float LongestStay = 3 * Tools.SecondsPerDay;

    private static readonly string[] SeatedTrees = ["GoRoom", "UseGuestRoomItemAction", "GotoSleep", "GotoSpring", "LoopSpring"];

    /// <summary>
    /// By group id: the game time of the first look that saw the group, and whether it was checked
    /// in at the latest look.
    /// </summary>
    private readonly Dictionary<int, (float Arrived, bool CheckedIn)> _groups = [];
    /// <summary>
    /// When each tree last started or ended, or was first seen, in frame seconds.
    /// </summary>
    private readonly Dictionary<TreeRunner, float> _lastChange = [];
    private readonly HashSet<RoomType> _servedToday = [];

    /// <summary>
    /// Subscribes only to the rooms that exist now, so the hotel must be loaded before a watch is
    /// made.
    /// </summary>
    public HotelWatch()
    {
        foreach (var room in RoomManager.Instance.Rooms)
            room.orders.Removed.Subscribe(change => Count(room, change.Value));
    }

    public int Groups { get; private set; }

    /// <summary>
    /// Counts changes from checked in to not, as seen between two looks; a group that vanishes
    /// while still checked in adds nothing.
    /// </summary>
    public int CheckedOut { get; private set; }

    public SortedDictionary<string, int> Served { get; } = [];

    public HashSet<string> Stuck { get; } = [];

    public HashSet<string> Leaks { get; } = [];

    public List<string> IdleRooms { get; } = [];

    public HashSet<string> Crowded { get; } = [];

    public void Look()
    {
        LookAtGroups();
        foreach (var room in RoomManager.Instance.Rooms)
            LookAtRoom(room);
    }

    public void EndDay(int day)
    {
        var kinds = RoomManager.Instance.Rooms.Where(room => room.IsServeRoom || room.RoomType == RoomType.HallRoom);
        // Except also drops repeats, so two idle rooms of one type give one finding, and one busy
        // room clears its whole type.
        foreach (var kind in kinds.Select(room => room.RoomType).Except(_servedToday))
            Note(IdleRooms, $"The {kind} served nobody on day {day}.");
        _servedToday.Clear();
    }

    private static void Note(ICollection<string> findings, string finding)
    {
        // A lasting problem turns up at every look; stopping here makes the printed time that of
        // its first sighting.
        if (findings.Contains(finding))
            return;
        findings.Add(finding);
        Console.WriteLine($"{TimeSystem.Instance.Now:d\\.hh\\:mm} {finding}");
    }

    /// <summary>Gone, or playing a tree that has no business with what it holds.</summary>
    private static bool HasLeft(SceneObject holder, params string[] trees) =>
        !holder.IsAlive() || !holder.IsActive || !trees.Contains(holder.Require<TreeRunner>().TreeName);

    private void Count(Room room, Order order)
    {
        // Orders also leave the list without success, and those do not count as service.
        if (order.status != OrderStatus.Success)
            return;
        Served[$"{room.RoomType}"] = Served.GetValueOrDefault($"{room.RoomType}") + 1;
        _servedToday.Add(room.RoomType);
    }

    private void LookAtGroups()
    {
        // The bather of the coin-tapping quest stays until somebody taps, and here nobody does.
        var present = HotelManager.Instance.GuestGroups
            .Where(group => group.Empty || group.Leader.behaviour.TreeName != "LoopSpring")
            .ToList();
        foreach (var group in present)
        {
            // On first sight the stay starts at this look, not at the group's true arrival.
            if (!_groups.TryGetValue(group.Id, out var before))
                (Groups, before) = (Groups + 1, (TimeSystem.totalTime, false));
            // Looks that read false, true, true, false add 0, 0, 0 and 1, so a check-out counts
            // once.
            CheckedOut += before.CheckedIn && !group.IsCheckedIn ? 1 : 0;
            _groups[group.Id] = (before.Arrived, group.IsCheckedIn);
            if (TimeSystem.totalTime - before.Arrived > LongestStay)
                Note(Stuck, $"Group {group.Id} never leaves.");

            foreach (var guest in group.guests.Where(guest => guest.SceneObject.IsActive))
                LookAtTree(guest.behaviour, $"Guest {guest.GuestData.id}", mayRest: false);
            // A car may stand idle while its group still has guests, but once the group is empty
            // it has to get going.
            if (group.car is { } car)
                LookAtTree(car.behaviour, $"Car {car.CarData.id}", mayRest: !group.Empty);
        }

        // Forgetting a group also forgets its arrival: should the id be seen again, it counts as a
        // new group with a fresh stay.
        foreach (var gone in _groups.Keys.Except(present.Select(group => group.Id)).ToList())
            _groups.Remove(gone);
        foreach (var gone in _lastChange.Keys.Where(tree => !tree.IsAlive()).ToList())
            _lastChange.Remove(gone);
    }

    private void LookAtTree(TreeRunner tree, string who, bool mayRest)
    {
        // TryAdd succeeds only at the first sight of a tree, which keeps the handlers from being
        // attached again at every look.
        if (_lastChange.TryAdd(tree, Time.Now))
        {
            tree.Started += changed => _lastChange[changed] = Time.Now;
            tree.Ended += changed => _lastChange[changed] = Time.Now;
        }

        var unchanged = Time.Now - _lastChange[tree];
        // With 5 s unchanged, a playing tree is fine and an idle one is reported unless it may
        // rest. Resting never excuses a playing tree, which is held to LongestRun.
        if (tree.IsPlaying ? unchanged > LongestRun : unchanged > LongestPause && !mayRest)
            Note(Stuck, $"{who} is stuck {(tree.IsPlaying ? "in" : "after")} {tree.TreeName}.");
    }

    private void LookAtRoom(Room room)
    {
        var orderers = room.orders.SelectMany(order => order.orderer.AllOrderer);
        // An orderer playing any tree but these three counts as gone, even if it is still active
        // in the hotel.
        if (orderers.Any(orderer => HasLeft(orderer.SceneObject, "QueueAndOrder", "GoRoom", "CarToHotel")))
            Note(Leaks, $"Room {room.roomId} holds the order of someone who has gone.");

        var queueing = (room.waitLines?.waitLines ?? []).SelectMany(line => line.WaitPoints).SelectMany(point => point.users);
        if (queueing.Any(user => HasLeft(((Component)user.people).SceneObject, "QueueAndOrder")))
            Note(Leaks, $"Room {room.roomId} keeps a place in its queue for someone who has gone.");

        // The mates of one point stand close behind each other by design; anyone else that near stands inside them.
        var users = queueing.ToList();
        bool Apart(WaitLineUser one, WaitLineUser other) => one.point == other.point
            || Vector2.Distance(one.place.position, other.place.position) >= WaitLineSpacing.Clearance;
        // Each user is compared only with those after it, so every pair is tested once; a distance
        // of exactly the clearance is enough.
        if (users.Where((user, i) => users.Skip(i + 1).Any(other => !Apart(user, other))).Any())
            Note(Crowded, $"Room {room.roomId} has people standing inside each other in its queue.");

        // Seats belong to the placed items and, in a RoomSpring, to its pools as well; for other
        // rooms the cast gives null and adds none.
        var seats = room.FindPresetItems().SelectMany(item => item.Preset!.seats)
            .Concat((room as RoomSpring)?.pools.SelectMany(pool => pool.seats) ?? []);
        if (seats.Any(seat => seat.User is { } user && HasLeft(user, SeatedTrees)))
            Note(Leaks, $"Room {room.roomId} keeps a seat for someone who has gone.");

        foreach (var slot in (room as RoomParking)?.slots ?? [])
        {
            // A slot without data, or whose data is empty, may lack a car; only one with somebody
            // in its data must have it.
            if (slot.Data is { Empty: false } && slot.Car is null)
                Note(Leaks, $"Parking slot {slot.locateId} is kept for a car that has gone.");
        }
    }
}
