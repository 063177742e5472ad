/*
 * Holds a guest's saved fields and resolves two of them on demand: groupId through the hotel's
 * list of groups, and model to a config row that is then kept.
 */
namespace Larkspur.Core.Data.Guests;

/// <summary>One guest. It has a file only while its group is checked in.</summary>
[SaveData(SaveDataPath.Hotel, array: true)]
public sealed class GuestData : SaveData<GuestData>
{
    public int id;
    public int mood;
    public int model;
    public int groupId;

    private readonly LazyData<GuestGroupData> _groupData = new(id => HotelData.Guest.FindGroup(id));
    private ConfigGuest.Data? _config;

    public override int Id => id;

    public GuestGroupData? Group => _groupData.Get(groupId);

    public ConfigGuest.Data Config
    {
        get => _config ??= ConfigGuest.FindOfId(model);
        set => _config = value;
    }

    /// <summary>
    /// Sets only the guest's side of the link; the caller adds it to the group's list.
    /// </summary>
    public void SetGroup(GuestGroupData group) => groupId = group.id;

    public void SetMood(int value)
    {
        mood = value;
        IsDirty = true;
    }

    public void OnDestroy()
    {
        groupId = 0;
        _config = null;
    }
}
