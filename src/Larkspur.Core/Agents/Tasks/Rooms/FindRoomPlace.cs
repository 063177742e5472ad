namespace Larkspur.Core.Agents.Tasks.Rooms;

/// <summary>Finds a place in a room, such as its door: the first of its kind, or the nearest on foot.</summary>
public sealed class FindRoomPlace : ActionTask<FindRoomPlace.Run>
{
    public readonly SharedRoom room = new();

    /// <summary>Picks the room when <see cref="room"/> holds none.</summary>
    public readonly RoomType roomType;

    public readonly RoomPlaceType type = RoomPlaceType.Enter;
    public readonly bool shortest;
    public readonly Shared<Vector2> pos = new();
    public readonly Shared<Vector2> dir = new();

    protected override void OnStart(Run run)
    {
        run.isDone = false;
        run.room = room[run].Value.IfAlive() ?? RoomManager.Instance.FindOfType(roomType, 0)!;
        run.seeker = run.SceneObject.Get<PathRequester>();
        var asked = run.Hold;
        if (run.Shortest)
        {
            var seeker = run.seeker ?? run.SceneObject.Require<PathRequester>();
            run.room.FindShortestRoomPlace(seeker, type, found => Take(run, found, asked));
        }
        else
        {
            Take(run, run.room.FindPlace(type), asked);
        }
    }

    protected override TaskResult OnTick(Run run) => BehaviorTaskUtility.RunningUntil(run.isDone);

    // The nearest place may be found on foot after the tree was given back: it is then no business of whoever it serves now.
    private void Take(Run run, PlaceInfo? found, TaskRun.Ticket asked)
    {
        if (!run.Serves(asked))
        {
            return;
        }

        var place = (found ?? run.room.places[0]).Get();
        pos[run].Value = place.position;
        dir[run].Value = Direction.ToVector2(place.direction);
        run.isDone = true;
    }

    /// <summary>The room and the place found in it while the tree serves one runner.</summary>
    public sealed class Run : TaskRun
    {
        public PathRequester? seeker;
        public Room room = null!;
        public bool isDone;
        public bool? shortest;

        /// <summary>Whether it walks the paths to find the nearest: the tree's <see cref="FindRoomPlace.shortest"/>, unless
        /// code has chosen for this run.</summary>
        public bool Shortest
        {
            get => shortest ?? ((FindRoomPlace)Task).shortest;
            set => shortest = value;
        }

        public override void Reset() => (seeker, room, isDone, shortest) = (null, null!, false, null);
    }
}
