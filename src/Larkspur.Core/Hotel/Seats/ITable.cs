namespace Larkspur.Core.Hotel.Seats;

/// <summary>What a seat needs of the table it belongs to.</summary>
public interface ITable
{
    bool IsMirror { get; }

    Vector2 WorldPos(Vector2 local);

    Vector2 LocalPos(Vector2 world);

    void OnSeatIn(Seat seat);

    void OnSeatOut(Seat seat);
}
