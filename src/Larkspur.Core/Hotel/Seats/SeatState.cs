namespace Larkspur.Core.Hotel.Seats;

/// <summary>Who was on the seat of one index.</summary>
public readonly record struct SeatState(int seatIndex, SceneObject seatUser);
