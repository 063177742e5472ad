namespace Larkspur.Core.Agents.Tasks.Staff;

/// <summary>Finds where one of a room's staff stands.</summary>
public sealed class FindWorkSlot : ActionTask<FindWorkSlot.Run>
{
    public readonly SharedRoom room = new();
    public readonly int locateId;
    public readonly Shared<Vector2> pos = new();
    public readonly Shared<Vector2> dir = new();

    protected override TaskResult OnTick(Run run)
    {
        if (room[run].Value?.FindWorkSlotOfIndex(run.LocateId) is not { } slot)
        {
            return TaskResult.Failure;
        }

        pos[run].Value = slot.place.position;
        dir[run].Value = Direction.ToVector2(slot.place.direction);
        return TaskResult.Success;
    }

    /// <summary>The worker's slot that code named for one run.</summary>
    public sealed class Run : TaskRun
    {
        public int? locateId;

        /// <summary>Whose slot: the tree's <see cref="FindWorkSlot.locateId"/>, unless code has named the worker's for
        /// this run.</summary>
        public int LocateId
        {
            get => locateId ?? ((FindWorkSlot)Task).locateId;
            set => locateId = value;
        }

        public override void Reset() => locateId = null;
    }
}
