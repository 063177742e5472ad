namespace Larkspur.Core.Hotel.Rooms.Kinds;

/// <summary>The bar. Guests take any seat and drink.</summary>
public sealed class RoomBar : Room
{
    public override AgentAnimType ParseAnimType(ItemType itemType) => AgentAnimType.Eat;
}
