namespace Larkspur.Core.Data.Rooms;

/// <summary>A bedroom: how dirty it is and who stays in it.</summary>
public sealed class GuestRoomData : RoomData
{
    private const float FullDirt = 100f;

    /// <summary>The group staying here, or 0. The group's own record is what remembers it.</summary>
    [NonSerialized] public int groupId;

    /// <summary>Dirt, from 0 to 100. Nothing to do with <see cref="SaveData{T}.IsDirty"/>.</summary>
    public float dirty;

    private readonly LazyDataDefault<GuestGroupData> _groupData = new(id => HotelData.Guest.FindGroup(id), defaultId: 0);

    public bool IsRoomDirty => dirty > 0;

    /// <summary>How many guests it sleeps.</summary>
    public int Size => Config.size;

    public GuestGroupData? GuestGroup => _groupData.Get(groupId);

    public bool Empty => groupId == 0 || GuestGroup is { Empty: true };

    public bool Full => GuestGroup?.Size >= Size;

    public bool CheckedIn => unlocked && !Empty;

    public bool CanCheckIn(int guestCount) => unlocked && !IsRoomDirty && Empty && Size >= guestCount;

    public void OnCheckIn(GuestGroupData group) => groupId = group.id;

    public void OnCheckOut() => groupId = 0;

    public void DirtRoom() => SetRoomDirty(FullDirt);

    public void CleanRoom() => SetRoomDirty(0);

    public void SetRoomDirty(float level)
    {
        dirty = level;
        IsDirty = true;
    }
}
