namespace Larkspur.Core.Data.Hotels;

// Rooms made from the hotel's preset, and saved rooms repaired from it.
public sealed partial class HotelData
{
    public static RoomData CreateNewRoom(ConfigHotel.NewRoom preset)
    {
        var room = CreateBareRoom(preset);
        room.items = ConvertItemData(preset);
        room.employees = ConvertEmployeeData(preset);
        return room;
    }

    public static List<ItemData> ConvertItemData(ConfigHotel.NewRoom preset) =>
        [.. preset.items.Select(item => ConvertConfigItemData(item, preset.id))];

    public static List<EmployeeData> ConvertEmployeeData(ConfigHotel.NewRoom preset) =>
        [.. preset.employees.Select(employee => ConvertConfigEmployeeData(employee, preset.id))];

    public static ItemData ConvertConfigItemData(ConfigHotel.NewItem preset, int roomId)
    {
        var item = new ItemData { id = preset.id, roomId = roomId, locateId = preset.locateId };
        item.level = item.Config.level;
        item.OnCreate();
        return item;
    }

    public static EmployeeData ConvertConfigEmployeeData(ConfigHotel.NewEmployee preset, int roomId) =>
        new() { id = preset.id, locateId = preset.index, roomId = roomId };

    /// <summary>Adds the items and staff that the preset has and the saved room lacks.</summary>
    public static void RecoverRoomData(ConfigHotel.NewRoom preset, RoomData room)
    {
        foreach (var item in preset.items.Where(item => !room.items.Exists(saved => saved.locateId == item.locateId)))
            room.LinkItem(ConvertConfigItemData(item, preset.id));
        foreach (var employee in preset.employees.Where(employee => room.FindEmployee(employee.id) is null))
            room.employees.Add(ConvertConfigEmployeeData(employee, preset.id));
    }

    public void LinkItemData(IEnumerable<ItemData> items)
    {
        foreach (var item in items)
        {
            if (FindRoomData(item.roomId) is { } room)
                room.LinkItem(item);
            else
                Dbg.ErrorT(this, $"读取道具数据错误,房间未找到:{item}");
        }
    }

    private static RoomData CreateBareRoom(ConfigHotel.NewRoom preset)
    {
        var room = (RoomData)Activator.CreateInstance(DataHelper.GetRoomDataType(preset.roomType))!;
        room.id = preset.id;
        room.unlocked = preset.unlocked;
        room.OnCreate();
        return room;
    }

    private void LoadRoomData()
    {
        List<ItemData> items = [];
        List<RoomData> rooms = [];
        try
        {
            items = ItemData.LoadList() ?? [];
            rooms = SaveSystem.Instance.LoadRoomDataFolder(RoomData.TypePath) ?? [];
            if (rooms.Count == 0)
                Dbg.ErrorT(this, "RoomDataNotFound");

            // Fewer rooms would mean fewer stars, and those are saved at once. So it is all of the rooms, or no hotel.
            // The saved rooms keep the order of their files, which is the same in every run; those made again come after.
            var presets = rooms.Select(room => Config.FindRoomOfId(room.id)).OfType<ConfigHotel.NewRoom>()
                .Concat(Config.rooms.Where(preset => !rooms.Exists(room => room.id == preset.id)));
            var itemsOfRoom = items.ToLookup(item => item.roomId);
            BuildHotelRooms([.. presets.Select(preset => Restore(preset, rooms, itemsOfRoom[preset.id]))]);
            foreach (var stray in rooms.Except(AllRooms))
                SaveSystem.Instance.SetAside(new SaveFileException(stray.SaveFile, new InvalidDataException("No preset room.")));
        }
        catch (Exception error) when (error is not SaveFileException)
        {
            Utility.Error(error, nameof(LoadRoomData));
            throw new SaveFileException(RoomData.TypePath, error);
        }
        finally
        {
            // What found no place in the hotel must not go on counting down a rent.
            rooms.Except(AllRooms).ToList().ForEach(room => room.Dispose());
            items.Except(AllRooms.SelectMany(room => room.items)).ToList().ForEach(item => item.Dispose());
        }
    }

    private RoomData Restore(ConfigHotel.NewRoom preset, List<RoomData> savedRooms, IEnumerable<ItemData> savedItems)
    {
        var saved = savedRooms.Find(room => room.id == preset.id);
        var room = saved ?? CreateBareRoom(preset);

        // The saved items come first, also in a room that had to be made again: their levels were paid for.
        foreach (var item in savedItems)
            room.LinkItem(item);
        RecoverRoomData(preset, room);

        if (saved is null)
        {
            Dbg.ErrorT(this, $"房间数据丢失,{preset.roomType},{preset.id}");

            // Only a built room can have had its items changed.
            room.unlocked |= room.items
                .Exists(item => preset.FindItemAtLocate(item.locateId) is { } start && start.id != item.id);
            room.Save(true);
        }

        return room;
    }
}
