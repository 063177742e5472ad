namespace Larkspur.Core.Agents.Tasks.Staff;

/// <summary>Gives a place beside each piece of furniture in turn, in an order drawn once for the room.</summary>
public sealed class FindCleanPlace : ActionTask<FindCleanPlace.Run>
{
    public readonly SharedRoom room = new();
    public readonly Shared<Vector2> pos = new();
    public readonly Shared<Vector2> dir = new();

    protected override void OnStart(Run run)
    {
        if (room[run].Value != run.room)
        {
            run.room = room[run].Value;
            run.items = [.. (run.room?.FindPresetItems() ?? []).OrderBy(_ => Rng.Value)];
            run.next = 0;
        }
    }

    protected override TaskResult OnTick(Run run)
    {
        // An item has no seats for the moment in which a level-up replaces its model.
        var items = run.items;
        if (items.Length == 0 || items[run.next++ % items.Length].Preset.IfAlive()?.FindRandomSeat() is not { } seat)
        {
            return TaskResult.Failure;
        }

        pos[run].Value = seat.EnterPos;
        dir[run].Value = seat.EnterDir;
        return TaskResult.Success;
    }

    protected override void OnTreeComplete(Run run) => (run.room, run.items) = (null, []);

    public sealed class Run : TaskRun
    {
        public Room? room;
        public RoomItem[] items = [];
        public int next;

        public override void Reset() => (room, items, next) = (null, [], 0);
    }
}
