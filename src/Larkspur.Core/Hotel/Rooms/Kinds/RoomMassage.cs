namespace Larkspur.Core.Hotel.Rooms.Kinds;

/// <summary>The massage room. Guests lie down, whatever they are on.</summary>
public sealed class RoomMassage : AttendedRoom
{
    public override AgentAnimType ParseAnimType(ItemType itemType) => AgentAnimType.Sleep;
}
