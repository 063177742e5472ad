namespace Larkspur.Core.Agents.Tasks.Staff;

/// <summary>Finds where one of a room's staff stands.</summary>
public sealed class FindWorkSlot : ActionTask
{
    public readonly SharedRoom room = new();
    public readonly int locateId;
    public readonly Shared<Vector2> pos = new();
    public readonly Shared<Vector2> dir = new();

    private readonly Run _run = new();

    /// <summary>Whose slot: the tree's <see cref="locateId"/>, unless code has named the worker's for this run.</summary>
    public int LocateId
    {
        get => _run.locateId ?? locateId;
        set => _run.locateId = value;
    }

    protected override TaskRun State => _run;

    protected override TaskResult OnTick()
    {
        if (room.Value?.FindWorkSlotOfIndex(LocateId) is not { } slot)
        {
            return TaskResult.Failure;
        }

        pos.Value = slot.place.position;
        dir.Value = Direction.ToVector2(slot.place.direction);
        return TaskResult.Success;
    }

    /// <summary>The worker's slot that code named for one run.</summary>
    private sealed class Run : TaskRun
    {
        public int? locateId;

        public override void Reset() => locateId = null;
    }
}
