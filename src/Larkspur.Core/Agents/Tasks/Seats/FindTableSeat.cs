namespace Larkspur.Core.Agents.Tasks.Seats;

/// <summary>Reserves a seat for a guest and tells the moves that follow where it is.</summary>
public abstract class FindTableSeat : ActionTask
{
    public readonly Shared<SceneObject> guest = new();

    /// <summary>Where the guest walks to before sitting down.</summary>
    public readonly Shared<Vector2> enterPos = new();

    public readonly Shared<Vector2> enterDir = new();
    public readonly Shared<Vector2> seatPos = new();
    public readonly Shared<Vector2> seatDir = new();

    // A tree that is cut short never reaches the task that frees the seat.
    protected override void OnTreeComplete(TaskRun run)
    {
        if (guest[run].Value is { } user)
        {
            ((Run)run).LeaveSeat(user);
        }
    }

    /// <summary>The seat that one run reserved. A task built on this one extends it with its own state.</summary>
    public abstract class Run : TaskRun
    {
        public int seatIndex;

        public int SeatIndex => seatIndex;

        public abstract Seat? Seat { get; }

        public virtual void OnPoseEnd(SceneObject target)
        {
        }

        public void SeatInTable(Seat seat)
        {
            var task = (FindTableSeat)Task;
            task.enterPos[this].Value = seat.EnterPos;
            task.enterDir[this].Value = seat.EnterDir;
            task.seatPos[this].Value = seat.UsePos;
            task.seatDir[this].Value = seat.UseDir;
            seatIndex = seat.index;
            seat.PreSitDown(task.guest[this].Value!);
        }

        /// <summary>False when the seat is not, or no longer, the target's.</summary>
        public bool LeaveSeat(SceneObject target) => Seat?.StandUp(target) ?? false;

        public override void Reset() => seatIndex = 0;
    }
}
