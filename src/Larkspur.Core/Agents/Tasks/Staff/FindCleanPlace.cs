namespace Larkspur.Core.Agents.Tasks.Staff;

/// <summary>Gives a place beside each piece of furniture in turn, in an order drawn once for the room.</summary>
public sealed class FindCleanPlace : ActionTask
{
    public readonly SharedRoom room = new();
    public readonly Shared<Vector2> pos = new();
    public readonly Shared<Vector2> dir = new();

    private readonly Run _run = new();

    protected override TaskRun State => _run;

    protected override void OnStart()
    {
        if (room.Value != _run.room)
        {
            _run.room = room.Value;
            _run.items = [.. (_run.room?.FindPresetItems() ?? []).OrderBy(_ => Rng.Value)];
            _run.next = 0;
        }
    }

    protected override TaskResult OnTick()
    {
        // An item has no seats for the moment in which a level-up replaces its model.
        var items = _run.items;
        if (items.Length == 0 || items[_run.next++ % items.Length].Preset.IfAlive()?.FindRandomSeat() is not { } seat)
        {
            return TaskResult.Failure;
        }

        pos.Value = seat.EnterPos;
        dir.Value = seat.EnterDir;
        return TaskResult.Success;
    }

    protected override void OnTreeComplete() => (_run.room, _run.items) = (null, []);

    private sealed class Run : TaskRun
    {
        public Room? room;
        public RoomItem[] items = [];
        public int next;

        public override void Reset() => (room, items, next) = (null, [], 0);
    }
}
