namespace Larkspur.Core.Hotel.Rooms.Kinds;

/// <summary>The museum. Guests stand before its fixed exhibits and its guide boards.</summary>
public sealed class RoomMuseum : AttendedRoom
{
    private static readonly ItemType[] Sights = [ItemType.Static, ItemType.GuideBoard];

    public override AgentAnimType ParseAnimType(ItemType itemType) => AgentAnimType.Visit;

    public override ItemType[] GetUsableItemTypes() => Sights;

    // Exhibits are listed a second time, which makes them twice as likely to be picked.
    protected override void OnWake()
    {
        base.OnWake();
        roomItems = [.. roomItems, .. roomItems.OfType<RoomItemStatic>()];
    }
}
