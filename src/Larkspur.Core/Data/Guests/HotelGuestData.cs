namespace Larkspur.Core.Data.Guests;

/// <summary>Every guest group in the hotel. Those that check in are saved; those passing through live only here.</summary>
public sealed partial class HotelGuestData
{
    public readonly List<GuestGroupData> groups = new(512);

    /// <summary>How many guests are checked in.</summary>
    public int InCount
    {
        get
        {
            var count = 0;
            foreach (var group in groups)
                count += group.CheckedIn ? group.Size : 0;
            return count;
        }
    }

    public IEnumerable<GuestData> Guests => groups.SelectMany(group => group.Guests);

    public GuestGroupData? FindGroup(int id)
    {
        foreach (var group in groups)
        {
            if (group.id == id)
                return group;
        }

        return null;
    }

    public GuestGroupData? FindGroupByRoom(int roomId) => groups.Find(group => group.roomId == roomId);

    public GuestGroupData? FindGroupByCar(int carId)
    {
        var owner = groups.Find(group => group.HasCar && group.carData!.id == carId);
        if (owner is null)
            Dbg.ErrorT(this, $"该车没有使用者:{carId}");
        return owner;
    }

    public CarData? FindCarOfLocateId(int locateId) =>
        groups.Find(group => group.HasCar && group.carData!.locateId == locateId)?.carData;

    /// <returns>Whether the group has a room afterwards.</returns>
    public bool CheckIn(GuestGroupData group)
    {
        if (group.CheckedIn)
            return true;
        if (HotelData.GuestRoom.FindRoomForGuest(group.Size) is not { } room)
            return false;

        group.OnCheckIn(TimeSystem.Instance.Now.Ticks, room.id);
        room.OnCheckIn(group);
        SaveSystem.Instance.SaveGuestGroup(group, includeGuests: true, forceDirty: true);
        return true;
    }

    public bool CheckOut(GuestGroupData group)
    {
        if (group.Room is not { } room)
            return false;

        group.OnCheckOut();
        room.OnCheckOut();
        SaveSystem.Instance.DeleteGuestGroup(group);
        return true;
    }

    /// <summary>Joins the loaded guests to the loaded groups, and the groups to their rooms.</summary>
    public void LinkGuestGroupData(IEnumerable<GuestData> guests)
    {
        var members = guests.ToLookup(guest => guest.groupId);
        foreach (var group in groups.ToArray())
        {
            group.InitGuestList(members[group.id]);
            if (!group.Empty)
            {
                HotelData.GuestRoom.LinkGroupData(group);
                continue;
            }

            // Nobody would ever check it out, so it would hold its parking place for good.
            Dbg.ErrorT(this, $"读取客户组数据错误,组员未找到:{group}");
            SaveSystem.Instance.DeleteGuestGroup(group);
            RemoveGroup(group);
        }
    }

    public void Save(bool forceDirty)
    {
        var staying = groups.FindAll(group => group.CheckedIn);
        SaveSystem.Instance.SaveManyData(staying.SelectMany(group => group.Guests), forceDirty);
        SaveSystem.Instance.SaveManyData(staying, forceDirty);
    }
}
