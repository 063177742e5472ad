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

    private readonly Run _run;

    protected FindTableSeat(Run run) => _run = run;

    public int SeatIndex => _run.seatIndex;

    public abstract Seat? Seat { get; }

    public virtual void OnPoseEnd(SceneObject target)
    {
    }

    public void SeatInTable(Seat seat)
    {
        enterPos.Value = seat.EnterPos;
        enterDir.Value = seat.EnterDir;
        seatPos.Value = seat.UsePos;
        seatDir.Value = seat.UseDir;
        _run.seatIndex = seat.index;
        seat.PreSitDown(guest.Value!);
    }

    /// <summary>False when the seat is not, or no longer, the target's.</summary>
    public bool LeaveSeat(SceneObject target) => Seat?.StandUp(target) ?? false;

    protected override TaskRun State => _run;

    // A tree that is cut short never reaches the task that frees the seat.
    protected override void OnTreeComplete()
    {
        if (guest.Value is { } user)
        {
            LeaveSeat(user);
        }
    }

    /// <summary>The seat that one run reserved. A task built on this one extends it with its own state.</summary>
    public class Run : TaskRun
    {
        public int seatIndex;

        public override void Reset() => seatIndex = 0;
    }
}
