namespace Larkspur.Core.Hotel.Items;

/// <summary>A marker for things that stand in a room without being items. It has no behaviour.</summary>
public sealed class RoomItemBase;
