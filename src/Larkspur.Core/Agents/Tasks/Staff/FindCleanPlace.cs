namespace Larkspur.Core.Agents.Tasks.Staff;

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
