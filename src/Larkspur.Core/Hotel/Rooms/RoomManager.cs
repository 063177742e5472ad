namespace Larkspur.Core.Hotel.Rooms;

/// <summary>The registry of the hotel's rooms, and the owner of the events that concern them all.</summary>
public sealed partial class RoomManager : ClassGameSystem<RoomManager>
{
    private readonly List<Room> _rooms = new(128);
    private readonly Dictionary<RoomType, List<Room>> _typeSortedRooms = new(32);

    /// <summary>Every room, built or not, by ascending id.</summary>
    public IReadOnlyList<Room> Rooms => _rooms;

    private IEnumerable<RoomGuest> GuestRooms => FindRoomsOfType(RoomType.GuestRoom)?.OfType<RoomGuest>() ?? [];

    public void Register(Room room)
    {
        if (Utility.Union(_rooms, room))
            _rooms.Sort((first, second) => first.roomId.CompareTo(second.roomId));
    }

    public void UnRegister(Room room)
    {
        _rooms.Remove(room);
        foreach (List<Room> ofType in _typeSortedRooms.Values)
            ofType.Remove(room);
    }

    public Room? FindOfId(int roomId) => _rooms.Find(room => room.roomId == roomId);

    public List<Room>? FindRoomsOfType(RoomType type) => _typeSortedRooms.GetValueOrDefault(type);

    // Guests ask these at every turn of their stay, so they walk the list rather than make a query each time.
    public int CountUnlockedOfType(RoomType type)
    {
        var count = 0;
        foreach (var room in _rooms)
        {
            if (room.Unlocked && room.RoomType == type)
                count++;
        }

        return count;
    }

    public bool AnyUnlockedOfType(RoomType type) => FindNearestOfType(type) is not null;

    public Room? FindOfType(RoomType type, int index = 0)
    {
        foreach (var room in _rooms)
        {
            if (room.RoomType == type && index-- == 0)
                return room;
        }

        return null;
    }

    public T? FindOfType<T>()
        where T : Room => (T?)_rooms.Find(room => room.GetType() == typeof(T));

    public T? FindOfType<T>(RoomType type)
        where T : Room => (T?)FindOfType(type);

    /// <summary>The first built room of a type. No distance is measured.</summary>
    public Room? FindNearestOfType(RoomType type)
    {
        foreach (var room in _rooms)
        {
            if (room.Unlocked && room.RoomType == type)
                return room;
        }

        return null;
    }

    public Room? FindNearestOpenedOfType(RoomType type)
    {
        foreach (var room in _rooms)
        {
            if (room.Unlocked && room.RoomType == type && room.InOpenTime())
                return room;
        }

        return null;
    }

    /// <summary>Rooms have no names, so this finds none.</summary>
    public Room? FindWithName(string name) => null;

    public RoomGuest? FindDirtyGuestRoom()
    {
        // Idle cleaners ask on every frame.
        if (FindRoomsOfType(RoomType.GuestRoom) is not { } guestRooms)
            return null;

        foreach (Room room in guestRooms)
        {
            if (room is RoomGuest { IsCleaning: false, IsDirty: true, Unlocked: true } dirty)
                return dirty;
        }

        return null;
    }

    public bool HasGuestRoomDirty() => GuestRooms.Any(room => room.IsDirty);

    /// <summary>Whether to offer cleaning every room at once: only while no cleaner is there to do it.</summary>
    public bool SpeedCleanEnabled()
    {
        if (FindOfType(RoomType.CleanRoom) is not { } cleaners)
            return true;

        return !(cleaners.InOpenTime() && cleaners.GetWorkerCount() > 0) && HasGuestRoomDirty();
    }

    public void CleanAllGuestRooms()
    {
        foreach (RoomGuest room in GuestRooms)
            room.CleanRoom();
    }

    public void UpdateGuestRoomDirty() => HotelManager.Instance.HotelState.SpeedCleanEnabled.SetAndNotify(SpeedCleanEnabled());

    /// <summary>Binds every room to its record and builds it. Gives the asset loads that this started.</summary>
    public AssetHandle[] InitAndBuild()
    {
        foreach (Room room in _rooms)
        {
            room.InitRoom();
            if (room.MaxWorker > 0)
                RegisterServiceRoomDailySalary(room.RoomType);
            AddCacheRooms(room);
            room.CompleteInitRoom();
        }

        RegisterRoomEvents();
        return GetLoadingTasks();
    }

    public void OnInitialized()
    {
        ClearLoadingTasks();
        UpdateGuestRoomDirty();
    }

    public void End() => _rooms.ForEach(room => room.ClearOrders());

    private void AddCacheRooms(Room room)
    {
        if (!_typeSortedRooms.TryGetValue(room.RoomType, out List<Room>? ofType))
            _typeSortedRooms[room.RoomType] = ofType = new List<Room>(64);
        ofType.Add(room);
    }

    private AssetHandle[] GetLoadingTasks() => [.. _rooms.SelectMany(room => room.startLoader.Handles)];

    private void ClearLoadingTasks()
    {
        foreach (Room room in _rooms)
        {
            room.startLoader.Clear();
            room.UpdateRoomOpenStatus();
        }
    }
}
