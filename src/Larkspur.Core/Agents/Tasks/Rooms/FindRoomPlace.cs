namespace Larkspur.Core.Agents.Tasks.Rooms;

/// <summary>Finds a place in a room, such as its door: the first of its kind, or the nearest on foot.</summary>
public sealed class FindRoomPlace : ActionTask
{
    public readonly SharedRoom room = new();

    /// <summary>Picks the room when <see cref="room"/> holds none.</summary>
    public readonly RoomType roomType;

    public readonly RoomPlaceType type = RoomPlaceType.Enter;
    public readonly bool shortest;
    public readonly Shared<Vector2> pos = new();
    public readonly Shared<Vector2> dir = new();

    private readonly Run _run = new();

    /// <summary>Whether it walks the paths to find the nearest: the tree's <see cref="shortest"/>, unless code has chosen
    /// for this run.</summary>
    public bool Shortest
    {
        get => _run.shortest ?? shortest;
        set => _run.shortest = value;
    }

    protected override TaskRun State => _run;

    protected override void OnStart()
    {
        _run.isDone = false;
        _run.room = room.Value.IfAlive() ?? RoomManager.Instance.FindOfType(roomType, 0)!;
        _run.seeker = SceneObject.Get<PathRequester>();
        var asked = _run.Hold;
        if (Shortest)
        {
            var seeker = _run.seeker ?? SceneObject.Require<PathRequester>();
            _run.room.FindShortestRoomPlace(seeker, type, found => Take(found, asked));
        }
        else
        {
            Take(_run.room.FindPlace(type), asked);
        }
    }

    protected override TaskResult OnTick() => BehaviorTaskUtility.RunningUntil(_run.isDone);

    // The nearest place may be found on foot after the tree was given back: it is then no business of whoever it serves now.
    private void Take(PlaceInfo? found, TaskRun.Ticket asked)
    {
        if (!_run.Serves(asked))
        {
            return;
        }

        var place = (found ?? _run.room.places[0]).Get();
        pos.Value = place.position;
        dir.Value = Direction.ToVector2(place.direction);
        _run.isDone = true;
    }

    /// <summary>The room and the place found in it while the tree serves one runner.</summary>
    private sealed class Run : TaskRun
    {
        public PathRequester? seeker;
        public Room room = null!;
        public bool isDone;
        public bool? shortest;

        public override void Reset() => (seeker, room, isDone, shortest) = (null, null!, false, null);
    }
}
