/*
 * Holds one group of rooms per RoomType, filled by BuildHotelRooms for a new hotel as well as a
 * loaded one, and searched by all the lookups. Lookups that know the type go straight to its
 * group, while the others walk through the groups in the order they were added.
 */
namespace Larkspur.Core.Data.Hotels;

// The hotel's rooms, grouped by type.
public sealed partial class HotelData
{
    private readonly DictList<HotelRooms<RoomData>> _rooms = new(16);
    /// <summary>
    /// The same object as the guest room group in _rooms once the rooms are built, so the two must
    /// be replaced together. Until then it is empty.
    /// </summary>
    private HotelGuestRoom _guestRoom = new([]);

    public IEnumerable<RoomData> AllRooms => _rooms.SelectMany(group => group);

    public bool HasRoomUnBuilt => GetRooms(unlocked: false).Any();

    public IEnumerable<RoomData> GetRooms(bool? unlocked = null) =>
        unlocked is { } built ? AllRooms.Where(room => room.unlocked == built) : AllRooms;

    public RoomData? FindRoomData(int roomId)
    {
        foreach (var group in _rooms.list)
        {
            if (group.FindRoom(roomId) is { } room)
                return room;
        }

        return null;
    }

    /// <summary>The first room of exactly that class.</summary>
    public T? FindRoomData<T>() where T : RoomData => (T?)AllRooms.FirstOrDefault(room => room.GetType() == typeof(T));

    /// <summary>
    /// Takes the type from the room table, so that one group is searched instead of all of them.
    /// </summary>
    public T? FindRoomData<T>(int roomId) where T : RoomData => FindRoomData<T>(ConfigRoom.FindOfId(roomId).roomType, roomId);

    public T? FindRoomData<T>(RoomType type, int roomId) where T : RoomData => FindRoomData<T>((int)type, roomId);

    /// <summary>
    /// Gives null when the group or the room is missing, but the cast throws when the room exists
    /// and is not a T.
    /// </summary>
    public T? FindRoomData<T>(int type, int roomId) where T : RoomData => (T?)_rooms.Find(type)?.FindRoom(roomId);

    /// <summary>
    /// Building gives even a type without rooms a group, so the exception points to rooms not built
    /// yet, not to a hotel that has none of that type. FindRoomOfType returns null in both cases.
    /// </summary>
    public List<RoomData> FindRoomsOfType(RoomType type) =>
        _rooms.Find((int)type)?.rooms ?? throw new NullReferenceException($"type:{type}");

    public RoomData? FindRoomOfType(RoomType type) => _rooms.Find((int)type)?.rooms.FirstOrDefault();

    /// <summary>Looks in built rooms only.</summary>
    public EmployeeData? FindEmployee(int employeeId) =>
        GetRooms(unlocked: true).Select(room => room.FindEmployee(employeeId)).FirstOrDefault(employee => employee is not null);

    public bool IsRoomUnlocked(int roomId) => FindRoomData(roomId) is { unlocked: true };

    /// <summary>Groups the rooms. A type without rooms gets an empty group, as in a new hotel.</summary>
    public void BuildHotelRooms(List<RoomData> rooms)
    {
        var roomsOfType = rooms.ToLookup(room => room.RoomType);
        // Types that have rooms come first, in the order of the given list, then the remaining
        // enum values, for which the lookup yields an empty sequence. Union drops repeats, so no
        // type is added twice.
        foreach (var type in roomsOfType.Select(group => group.Key).Union(Enum.GetValues<RoomType>()))
            BuildHotelRooms(type, [.. roomsOfType[type]]);
    }

    public void BuildHotelRooms(RoomType type, List<RoomData> rooms)
    {
        if (type != RoomType.GuestRoom)
        {
            _rooms.Add(new HotelRooms<RoomData>(type, rooms));
            return;
        }

        _guestRoom = new HotelGuestRoom(rooms);
        _guestRoom.Sort();
        _rooms.Add(_guestRoom);
    }
}
