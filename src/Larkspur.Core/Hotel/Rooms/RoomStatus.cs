namespace Larkspur.Core.Hotel.Rooms;

/// <summary>Whether a room serves guests right now.</summary>
public enum RoomStatus
{
    Open = 0,
    Close = 1,
}
