namespace Larkspur.Core.Hotel.Seats;

/// <summary>One pool of the hot spring.</summary>
public sealed class SpringPool : Table<SpringPoolSeat>
{
    public int index;

    /// <summary>The pool's weight when a bather picks one.</summary>
    public float rate;

    /// <summary>Reserves a random free seat for a guest's bathing task.</summary>
    public bool StartUse(UseSpringPool.Run task)
    {
        if (FindRandomEmptySeat() is not { } seat)
        {
            Dbg.ErrorT(this, "没有可用温泉位置");
            return false;
        }

        task.SeatInTable(seat);
        var bath = (UseSpringPool)task.Task;
        bath.waterInPos[task].Value = seat.waterIn.position;
        bath.waterInDir[task].Value = Direction.ToVector2(seat.waterIn.direction);
        return true;
    }
}
