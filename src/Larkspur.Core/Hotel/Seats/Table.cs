/*
 * Groups seats and answers which are free and who sits where. Occupancy lives in the seats
 * themselves, so counts and searches scan the list afresh. On waking, the table hands itself to
 * its seats, which then use it to convert positions, to mirror facings and to report users coming
 * and going. SaveState and LoadState carry users over a change of model, matching them by seat
 * index.
 */
namespace Larkspur.Core.Hotel.Seats;

/// <summary>A group of seats: the chairs of a dining table, the two sides of a bed, the places of a pool.</summary>
public abstract class Table<TSeat> : Component, ITable
    where TSeat : Seat
{
    public List<TSeat> seats = [];

    private SceneObject? _mirrorParent;

    /// <summary>
    /// A parent flipped on X, with a scale such as -1, counts as mirrored. With no living parent
    /// the comparison is against null, which gives false.
    /// </summary>
    public virtual bool IsMirror => _mirrorParent.IfAlive()?.LocalScale.X < 0;

    public int EmptySeatCount
    {
        get
        {
            int count = 0;
            foreach (TSeat seat in seats)
                count += seat.Empty ? 1 : 0;
            return count;
        }
    }

    public void SetMirrorParent(SceneObject? parent) => _mirrorParent = parent;

    public Vector2 WorldPos(Vector2 local) => SceneObject.ToWorld(local);

    public Vector2 LocalPos(Vector2 world) => SceneObject.ToLocal(world);

    /// <summary>
    /// Called as soon as a seat is reserved, so the user may still be walking up to it.
    /// </summary>
    public virtual void OnSeatIn(Seat seat)
    {
    }

    public virtual void OnSeatOut(Seat seat)
    {
    }

    public bool CanIn(int userCount) => EmptySeatCount >= userCount;

    public TSeat? FindEmptySeat() => seats.Find(seat => seat.Empty);

    public TSeat? FindRandomEmptySeat() => Utility.Random(seats.FindAll(seat => seat.Empty));

    public TSeat? FindRandomSeat() => Utility.Random(seats);

    // These two are asked whenever a guest's seat is looked up, so they capture nothing.
    public TSeat? FindSeatOfIndex(int index)
    {
        foreach (TSeat seat in seats)
        {
            if (seat.index == index)
                return seat;
        }

        return null;
    }

    public TSeat? FindMySeat(SceneObject user)
    {
        foreach (TSeat seat in seats)
        {
            if (seat.User == user)
                return seat;
        }

        return null;
    }

    /// <summary>Every guest who leaves a room asks each of its items, so this captures nothing.</summary>
    public void Leave(SceneObject user)
    {
        // A seat held by someone else ignores the call, and the loop goes on after a match, so a
        // user holding two seats frees both.
        foreach (TSeat seat in seats)
            seat.StandUp(user);
    }

    /// <summary>
    /// This also clears seats whose user has been destroyed, which already count as empty.
    /// </summary>
    public void ClearState() => seats.ForEach(seat => seat.StandUp());

    /// <summary>
    /// Saved states refer to these numbers, so renumbering between a save and its load would put
    /// users on other seats.
    /// </summary>
    public void IndexSeats()
    {
        for (int i = 0; i < seats.Count; i++)
            seats[i].index = i;
    }

    public TableState SaveState()
    {
        var state = new TableState(seats.Count);
        foreach (TSeat seat in seats)
        {
            if (seat.User is { } user)
                state.seatStates.Add(new SeatState(seat.index, user));
        }

        return state;
    }

    public void LoadState(TableState state)
    {
        foreach ((int index, SceneObject user) in state.seatStates)
        {
            // SitDown both reserves and attaches. If a model with 4 seats indexed from 0 gives way
            // to one with 2, the users of seats 2 and 3 are logged and left unseated, while the
            // rest are restored.
            if (FindSeatOfIndex(index) is { } seat)
                seat.SitDown(user);
            else
                Dbg.ErrorT(this, $"恢复道具状态错误:座位{index}");
        }
    }

    protected override void OnWake()
    {
        // Only seats already in the list get their table here; one added later needs it set before
        // its positions or facings are read.
        _mirrorParent = SceneObject.Parent;
        foreach (TSeat seat in seats)
            seat.Table = this;
    }
}
