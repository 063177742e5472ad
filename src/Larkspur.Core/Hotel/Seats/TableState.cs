namespace Larkspur.Core.Hotel.Seats;

/// <summary>The users of a table, remembered while its item changes its model.</summary>
public sealed class TableState(int seatCount)
{
    public readonly List<SeatState> seatStates = new(seatCount);
}
