namespace Larkspur.Playtest.Soak;

/// <summary>Sets the game up in a hotel of the tool's choosing, as it begins or with nothing left to buy.</summary>
public static class FullHotel
{
    /// <summary>
    /// Starts the game, past its guides, in that hotel with every room built, item at its top level and post filled.
    /// </summary>
    public static void Start(Rig rig, int hotelId)
    {
        Open(rig, hotelId);
        BuildEverything(rig);
    }

    /// <summary>Starts the game, past its guides, in that hotel as a new player finds it.</summary>
    public static void Open(Rig rig, int hotelId) => rig.StartHotel(hotelId);

    /// <summary>Changes the current hotel's records, then loads it again from them.</summary>
    [Word("build-everything")]
    public static void BuildEverything(Rig rig)
    {
        var hotel = HotelData.Data;
        foreach (var room in hotel.AllRooms)
        {
            room.unlocked = true;
            foreach (var item in room.items)
                item.OnLevelUp(item.MaxLevelConfig);
            while (room.NewEmployeeConfig() is { } row)
                room.AddEmployee(new EmployeeData { id = row.id, roomId = room.id });
        }

        hotel.SaveAll(force: true);
        rig.EnterHotel(hotel.Id);
    }
}
