namespace Larkspur.Core.Agents.Tasks.Rooms;

/// <summary>Finds a place in a room, such as its door: the first of its kind, or the nearest on foot.</summary>
public sealed class FindRoomPlace : ActionTask
{
    public SharedRoom room = new();

    /// <summary>Picks the room when <see cref="room"/> holds none.</summary>
    public RoomType roomType;

    public RoomPlaceType type = RoomPlaceType.Enter;
    public bool shortest;
    public Shared<Vector2> pos = new();
    public Shared<Vector2> dir = new();

    // Made once for all the places this task will look for, in whatever tree.
    [Recycled]
    private Action<PlaceInfo?>? _take;

    private PathRequester? _seeker;
    private Room _room = null!;
    private bool _isDone;

    protected override void OnStart()
    {
        _isDone = false;
        _room = room.Value.IfAlive() ?? RoomManager.Instance.FindOfType(roomType, 0)!;
        _seeker = SceneObject.Get<PathRequester>();
        if (shortest)
        {
            _room.FindShortestRoomPlace(_seeker ?? SceneObject.Require<PathRequester>(), type, _take ??= Take);
        }
        else
        {
            Take(_room.FindPlace(type));
        }
    }

    protected override TaskResult OnTick() => BehaviorTaskUtility.RunningUntil(_isDone);

    private void Take(PlaceInfo? found)
    {
        var place = (found ?? _room.places[0]).Get();
        pos.Value = place.position;
        dir.Value = Direction.ToVector2(place.direction);
        _isDone = true;
    }
}
