namespace Larkspur.Core.Config.Kinds;

/// <summary>The kind of a room. Like every enumeration here, its numbers are stored in saves and must not change.</summary>
public enum RoomType
{
    GuestRoom = 1,
    DiningRoom = 2,
    HallRoom = 3,
    ParkingRoom = 4,
    PowerRoom = 5,
    CleanRoom = 6,
    SpringRoom = 7,
    BarRoom = 8,
    EntertainingRoom = 9,
    MuseumRoom = 10,
    MassageRoom = 11,
}

/// <summary>The grade of a guest room.</summary>
public enum RoomLevel
{
    SingleRoom = 1,
    DoubleRoom = 2,
    VipRoom = 3,
}
