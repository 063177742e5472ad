using System.Runtime.CompilerServices;

namespace Larkspur.Playtest.Scripts;

/// <summary>Filling a room's queues with a crowd, and looking at them. A room is named by its id.</summary>
public static class QueueWords
{
    private const double DaySeconds = 780;

    // Kept for each game played, so that a script that fails while holding a room leaves nothing to the next.
    private static readonly ConditionalWeakTable<Rig, Holding> Holds = new();

    private static readonly string[] Leaving = ["PackAndLeave", "WalkLeave", "HotelToCar"];

    /// <summary>
    /// For set-up: the room's workers take no more orders, so that whoever comes stays in its queues, and those who queue
    /// from now on wait as long as it takes the rest to walk there.
    /// </summary>
    [Word("hold-service")]
    public static void HoldService(Rig rig, int roomId)
    {
        var holding = Holds.GetOrCreateValue(rig);
        if (holding.Rooms.Count == 0)
            (holding.Patience, ConfigGame.Config.guestWaitTime) = (ConfigGame.Config.guestWaitTime, 0);
        holding.Rooms.Add(roomId);
        Hold(holding);
    }

    /// <summary>The room's workers take orders again, as many at a time as before, and guests are as patient as before.</summary>
    [Word("release-service")]
    public static void ReleaseService(Rig rig, int roomId)
    {
        var holding = Holds.GetOrCreateValue(rig);
        if (holding.Rooms.Remove(roomId) && holding.Rooms.Count == 0)
            ConfigGame.Config.guestWaitTime = holding.Patience;
        foreach (var worker in RoomOf(roomId).workers)
        {
            if (holding.Workers.Remove(worker.controller, out var count))
                worker.controller.SetMaxServeCount(count);
        }
    }

    /// <summary>
    /// Sends that many checked-in guests, one by one, who are in no queue, not leaving and not already seated there, to the room,
    /// as if it were next on their round.
    /// </summary>
    [Word("send-guests")]
    public static void SendGuests(Rig rig, int roomId, int guests)
    {
        var room = RoomOf(roomId);
        var seated = room.FindPresetItems().SelectMany(item => item.Preset!.seats).Select(seat => seat.User).ToHashSet();
        var idle = HotelManager.Instance.GuestGroups.Where(group => group.IsCheckedIn)
            .SelectMany(group => group.guests)
            .Where(guest => !Leaving.Contains(guest.behaviour.TreeName) && !seated.Contains(guest.SceneObject)
                && RoomManager.Instance.Rooms.All(other => other.waitLines?.FindMyLine(guest) is null))
            .Take(guests)
            .ToList();
        if (idle.Count < guests)
            throw new PlaytestFailure($"Only {idle.Count} checked-in guests are free to go to room {roomId}.");
        foreach (var guest in idle)
        {
            guest.StartOutRoomAction(room.RoomType);
            rig.Run(0.3);
        }
    }

    /// <summary>Waits until the room's queues hold that many groups, and turns the view to the fullest of them.</summary>
    [Word("until queued")]
    public static void UntilQueued(Rig rig, int roomId, int groups, double seconds = DaySeconds)
    {
        var lines = LinesOf(roomId);
        var holding = Holds.GetOrCreateValue(rig);
        bool Queued()
        {
            Hold(holding);
            return lines.waitLines.Sum(line => line.UserCount) >= groups;
        }

        if (!rig.TryUntil(Queued, seconds))
        {
            var trees = HotelManager.Instance.GuestGroups.SelectMany(group => group.guests)
                .GroupBy(guest => guest.behaviour.TreeName)
                .Select(trees => $"{trees.Key} {trees.Count()}");
            throw new PlaytestFailure($"The queues of room {roomId} hold {lines.waitLines.Sum(line => line.UserCount)} groups, "
                + $"not {groups}. The guests play {string.Join(", ", trees)}.");
        }

        var fullest = lines.waitLines.MaxBy(line => line.UserCount)!;
        var points = fullest.WaitPoints.Where(point => !point.Empty).Select(point => point.point.position).ToList();
        CameraController.Instance.FreeFollow(points.Aggregate(Vector2.Add) / points.Count, jump: true);
        rig.Run(0.2);
    }

    /// <summary>
    /// Everybody in the room's queues who has reached their place stands clear of the people of the other points, and
    /// where one can walk to.
    /// </summary>
    [Word("expect-queue-clear")]
    public static void ExpectQueueClear(Rig rig, int roomId)
    {
        var graph = PathFinder.People!;
        foreach (var line in LinesOf(roomId).waitLines)
        {
            var standing = line.WaitPoints.SelectMany(point => point.users)
                .Where(user => Vector2.Distance(PositionOf(user), user.place.position) < 0.05f)
                .ToList();
            foreach (var (i, user) in standing.Index())
            {
                if (!graph.CanReach(line.points[0].position, user.place.position, 0.3f))
                    throw new PlaytestFailure($"Someone in queue {line.Id} of room {roomId} stands where nobody can walk.");
                if (standing.Skip(i + 1).Any(other => other.point != user.point
                        && Vector2.Distance(other.place.position, user.place.position) < WaitLineSpacing.Clearance))
                {
                    throw new PlaytestFailure($"Two groups of queue {line.Id} of room {roomId} stand inside each other.");
                }
            }
        }
    }

    private static Vector2 PositionOf(WaitLineUser user) => ((GuestController)user.people).SceneObject.Position2D;

    /// <summary>A shift that begins brings workers of its own, who must be held too.</summary>
    private static void Hold(Holding holding)
    {
        foreach (var worker in holding.Rooms.SelectMany(roomId => RoomOf(roomId).workers))
        {
            if (worker.controller.workerThread is { } server
                && holding.Workers.TryAdd(worker.controller, server.os.maxServeCount))
            {
                server.UpdateServeCount(0);
            }
        }
    }

    private static Room RoomOf(int roomId) =>
        RoomManager.Instance.FindOfId(roomId) ?? throw new PlaytestFailure($"There is no room {roomId}.");

    private static WaitLines LinesOf(int roomId) =>
        RoomOf(roomId).waitLines ?? throw new PlaytestFailure($"Room {roomId} has no queues.");

    private sealed class Holding
    {
        public readonly HashSet<int> Rooms = [];
        public readonly Dictionary<WorkerController, int> Workers = [];
        public float Patience;
    }
}
