namespace Larkspur.Core.Hotel;

// The guest groups in the hotel, and the services they are given.
public sealed partial class HotelManager
{
    private readonly List<GuestGroup> _guestGroups = new(256);
    private readonly Dictionary<int, GuestController> _guestQuickSearch = new(256);

    /// <summary>In the order of their arrival.</summary>
    public IReadOnlyList<GuestGroup> GuestGroups => _guestGroups;

    /// <summary>Rebuilds the saved groups. Their guests and cars come back when the rooms are built.</summary>
    public void CreateGuestGroups()
    {
        foreach (GuestGroupData saved in HotelData.Guest.groups)
            CreateGuestGroup(saved);
    }

    public GuestGroup CreateGuestGroup(GuestGroupData data)
    {
        var group = new GuestGroup(data);
        AddGuestGroup(group);
        return group;
    }

    public void AddGuestGroup(GuestGroup group)
    {
        if (ContainGroup(group.data.id))
            Dbg.ErrorT(this, $"重复添加客人组: {group}");
        else
            _guestGroups.Add(group);
    }

    public GuestGroup GetOrAddGuestGroup(GuestGroupData data) => FindGroup(data.id) ?? CreateGuestGroup(data);

    public GuestGroup? FindGroup(int groupId) => _guestGroups.Find(group => group.data.id == groupId);

    public bool ContainGroup(int groupId) => FindGroup(groupId) is not null;

    public void AddQsGuest(GuestController guest)
    {
        if (_guestQuickSearch.ContainsValue(guest))
            Dbg.ErrorT(this, $"重复添加客人,快速检索: {guest}");
        else
            _guestQuickSearch[guest.GuestData.id] = guest;
    }

    public GuestController? FindGuest(int guestId) => _guestQuickSearch.GetValueOrDefault(guestId);

    /// <summary>True when the hotel is too full for more guests. Those already here count by the group.</summary>
    public bool EnoughGuests(int count) => count + _guestGroups.Count > Hotel.Config.maxGuestCount;

    public void DestroyGuest(GuestController guest)
    {
        GuestGroup group = guest.Group!;
        GuestData data = guest.GuestData;
        group.DestroyGuest(guest);
        _guestQuickSearch.Remove(data.id);
        HotelData.Guest.DestroyGuest(data, false);
        if (group.Empty)
            DestroyGroup(group, false);
    }

    /// <summary>
    /// Takes a group off the map. Its files stay whatever <paramref name="save"/> says: that is how it survives a reload.
    /// </summary>
    public void DestroyGroup(GuestGroup group, bool save)
    {
        List<int> guestIds = group.guests.ConvertAll(guest => guest.GuestData.id);
        group.DestroyCar();
        group.DestroyAllGuests();
        HotelData.Guest.DestroyGroup(group.data, false);
        guestIds.ForEach(id => _guestQuickSearch.Remove(id));
        if (!_guestGroups.Remove(group))
            Dbg.ErrorT(this, $"销毁客人组失败,未找到: {group}");
    }

    public bool DestroyGroup(int groupId)
    {
        if (FindGroup(groupId) is not { } group)
        {
            Dbg.ErrorT(this, $"销毁客户组失败,未找到: {groupId}");
            return false;
        }

        DestroyGroup(group, false);
        return true;
    }

    public void DestroyAllGroups()
    {
        foreach (GuestGroup group in _guestGroups.ToArray())
            DestroyGroup(group, false);
        _guestGroups.Clear();
        _guestQuickSearch.Clear();
    }

    public bool CheckIn(GuestGroup group) => AnnounceIf(HotelData.Guest.CheckIn(group.data));

    public bool CheckOut(GuestGroup group) => AnnounceIf(HotelData.Guest.CheckOut(group.data));

    /// <summary>Also true in an empty hotel.</summary>
    public bool HasAllGuestsSleep() =>
        _guestGroups.TrueForAll(group => !group.data.CheckedIn || group.guests.TrueForAll(guest => guest.IsSleeping));

    public void UpdateGuestSleep() => HotelState.IsAllGuestsSlept.Value = HasAllGuestsSleep();

    /// <summary>Earns coins, with a burst and a number over whoever paid them.</summary>
    public void AddMoneyWithPop(double amount, SceneObject? gainer, bool save)
    {
        if (amount <= 0)
            return;

        SoundManager.Instance.PlaySfx(SoundManager.Coin);
        var added = Hotel.AddMoney(amount, save);
        if (!gainer.IsAlive())
            return;

        PoolManager.Instance.SpawnFxs(HotelEffects.CoinBlast, gainer.Position2D.WithZ());
        UIMoneyPop.Pop(added, gainer.Position2D.WithZ());
    }

    private static bool AnnounceIf(bool roomsChanged)
    {
        if (roomsChanged)
            Telecaster.Instance.Send(Msg.GuestRoomUpdate);
        return roomsChanged;
    }
}
