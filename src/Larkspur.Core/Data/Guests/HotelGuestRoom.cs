/*
 * Finds guest rooms by id, by group size or by dirt, and counts them for occupancy. The searches
 * for a free or dirty room return the first match in list order.
 */
namespace Larkspur.Core.Data.Guests;

/// <summary>The hotel's guest rooms, and who fits into them.</summary>
public sealed class HotelGuestRoom(List<RoomData> rooms) : HotelRooms<RoomData>(RoomType.GuestRoom, rooms)
{
    public IEnumerable<GuestRoomData> Rooms => this.Cast<GuestRoomData>();

    public GuestRoomData? FindGuestRoom(int id) => (GuestRoomData?)FindRoom(id);

    /// <summary>
    /// Gives a loaded group's room its occupant back; a roomId that matches no room is passed over.
    /// </summary>
    public void LinkGroupData(GuestGroupData group) => FindGuestRoom(group.roomId)?.OnCheckIn(group);

    public GuestRoomData? FindRoomForGuest(int guestCount) => First(guestCount, static (room, count) => room.CanCheckIn(count));

    public GuestRoomData? FindDirtyRoom() => First(0, static (room, _) => room.unlocked && room.IsRoomDirty);

    public int CountRoomLeft() => Rooms.Count(room => room.CanCheckIn(1));

    public int CountUnlockedRoomOfSize(int size) => Rooms.Count(room => room.unlocked && room.Size == size);

    /// <summary>
    /// Locked rooms add no beds: unlocked rooms of size 2 and 4, with three guests in the larger,
    /// give (3, 6).
    /// </summary>
    public (int Guests, int Beds) Occupancy() =>
        (Rooms.Sum(room => room.GuestGroup?.Size ?? 0), Rooms.Sum(room => room.unlocked ? room.Size : 0));

    // Agents ask every frame, so this must not allocate.
    private GuestRoomData? First(int argument, Func<GuestRoomData, int, bool> match)
    {
        // Walks the list itself, because Rooms would create a Cast iterator on each call.
        foreach (var room in base.rooms)
        {
            if (match((GuestRoomData)room, argument))
                return (GuestRoomData)room;
        }

        return null;
    }
}
