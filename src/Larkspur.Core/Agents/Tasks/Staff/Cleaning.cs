namespace Larkspur.Core.Agents.Tasks.Staff;

/// <summary>Finds the first dirty guest room that no cleaner has claimed.</summary>
public sealed class FindDirtyRoom : ActionTask
{
    public SharedRoom dirtyRoom = new();
    public Shared<Vector2> position = new();

    protected override TaskResult OnTick()
    {
        if (RoomManager.Instance.FindDirtyGuestRoom() is not { } room)
        {
            return TaskResult.Failure;
        }

        dirtyRoom.Value = room;
        position.Value = room.CenterPos;
        return TaskResult.Success;
    }
}

/// <summary>Gives a place beside each piece of furniture in turn, in an order drawn once for the room.</summary>
public sealed class FindCleanPlace : ActionTask
{
    public SharedRoom room = new();
    public Shared<Vector2> pos = new();
    public Shared<Vector2> dir = new();

    private Room? _room;
    private RoomItem[] _items = [];
    private int _next;

    protected override void OnStart()
    {
        if (room.Value != _room)
        {
            _room = room.Value;
            _items = [.. (_room?.FindPresetItems() ?? []).OrderBy(_ => Rng.Value)];
            _next = 0;
        }
    }

    protected override TaskResult OnTick()
    {
        // An item has no seats for the moment in which a level-up replaces its model.
        if (_items.Length == 0 || _items[_next++ % _items.Length].Preset.IfAlive()?.FindRandomSeat() is not { } seat)
        {
            return TaskResult.Failure;
        }

        pos.Value = seat.EnterPos;
        dir.Value = seat.EnterDir;
        return TaskResult.Success;
    }

    protected override void OnTreeComplete() => (_room, _items) = (null, []);
}

/// <summary>Clears a guest room's dirt.</summary>
public sealed class CleanRoom : ActionTask
{
    public SharedRoom room = new();

    /// <summary>Names the search that found the room, for whoever reads the tree.</summary>
    public FindDirtyRoom? findTask;

    protected override TaskResult OnTick()
    {
        if (room.Value.IfAlive() is not RoomGuest guestRoom)
        {
            return this.Fail("房间丢失");
        }

        guestRoom.CleanRoom();
        return TaskResult.Success;
    }
}
