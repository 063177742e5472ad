/*
 * Wraps the rooms of one type so that they can be keyed by that type, searched by id and
 * enumerated.
 */
using System.Collections;

namespace Larkspur.Core.Data.Rooms;

/// <summary>The rooms of one type.</summary>
public class HotelRooms<T>(RoomType roomType, List<T> rooms) : IDictListEntry, IEnumerable<T> where T : RoomData
{
    /// <summary>
    /// The list handed in is kept, not copied, so adding, removing and sorting here also change the
    /// caller's.
    /// </summary>
    public readonly List<T> rooms = rooms;
    public readonly RoomType roomType = roomType;

    public HotelRooms() : this(new List<T>(32)) { }

    public HotelRooms(List<T> rooms) : this(default, rooms) { }

    public int DictKey => (int)roomType;

    public IEnumerator<T> GetEnumerator() => rooms.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public T? FindRoom(int id)
    {
        foreach (var room in rooms)
        {
            if (room.id == id)
                return room;
        }

        return null;
    }

    public void AddRoom(T room)
    {
        // A room already in the list is reported and not added again.
        if (rooms.Contains(room))
            Dbg.Error($"HotelData:Add room data duplicated:{room.id}");
        else
            rooms.Add(room);
    }

    public void RemoveRoom(T room) => rooms.Remove(room);

    public void Sort() => rooms.Sort((a, b) => a.id.CompareTo(b.id));
}
