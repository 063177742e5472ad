/*
 * Creates guests, groups and cars under new ids and takes them out again. A spawned group joins
 * the shared groups list, which is also where the id checks look for ids in use. Destroying clears
 * the records as well, while UnSpawnGuest only takes the group off the list.
 */
namespace Larkspur.Core.Data.Guests;

// Making and dropping guests, groups and cars.
public sealed partial class HotelGuestData
{
    public int GetGuestGuid() => RecordId.Next(IsGuestIdTaken);

    public int GetGroupGuid() => RecordId.Next(id => FindGroup(id) is not null);

    public ConfigGuest.Data RandomGuestModel() => Utility.Random(ConfigGuest.FindAll())!;

    public ConfigCar.Data RandomCarModel() => Utility.Random(ConfigCar.FindAll())!;

    public ConfigCar.Data GetCarModel() => RandomCarModel();

    public GuestData NewGuestData(int? modelId = null)
    {
        var row = modelId is { } id ? ConfigGuest.FindOfId(id) : RandomGuestModel();
        return new GuestData { id = GetGuestGuid(), model = row.id, Config = row };
    }

    public CarData NewCarData()
    {
        var row = RandomCarModel();
        // A group without a car yields a null id here, which equals no candidate.
        return new CarData { id = RecordId.Next(id => groups.Exists(g => g.carData?.id == id)), modelId = row.id, Config = row };
    }

    public GuestGroupData SpawnGuest(int count) => Spawn(count, modelId: null);

    public GuestGroupData SpawnGuestOfId(int id) => Spawn(1, id);

    public CarData SpawnCarDrivingGuests(int count)
    {
        var car = NewCarData();
        // Links both ways: the group now holds the car, which is how later id checks find it.
        car.Enter(SpawnGuest(count));
        return car;
    }

    public void RemoveGroup(GuestGroupData group)
    {
        // Empties the group's guest list and drops its car and room, so anything that needs those
        // must run before this.
        group.OnDestroy();
        groups.Remove(group);
    }

    public void RemoveGuest(GuestData guest) => guest.OnDestroy();

    /// <param name="save">Also deletes the files of a group that is still checked in.</param>
    public void DestroyGroup(GuestGroupData group, bool save)
    {
        // The files go first, while the group still has its room id and its guests.
        if (save && group.CheckedIn)
            SaveSystem.Instance.DeleteGuestGroup(group);
        // Guests are reset before RemoveGroup empties the list that reaches them; otherwise they
        // would keep their groupId.
        group.Guests.ForEach(RemoveGuest);
        RemoveGroup(group);
    }

    /// <param name="destroyGroup">Drops the group too when this was its last guest.</param>
    public void DestroyGuest(GuestData guest, bool destroyGroup)
    {
        // Looked up first, because RemoveGuest sets groupId to 0.
        var group = FindGroup(guest.groupId);
        group?.Guests.Remove(guest);
        RemoveGuest(guest);
        if (destroyGroup && group is { Empty: true })
            RemoveGroup(group);
    }

    public void ClearGuests()
    {
        // Walks a copy, since DestroyGroup removes from groups and changing a list during its own
        // foreach throws.
        foreach (var group in groups.ToArray())
            DestroyGroup(group, save: true);
    }

    /// <summary>
    /// The group keeps its guests, car and room id, and its files are not touched.
    /// </summary>
    public void UnSpawnGuest(GuestGroupData group) => groups.Remove(group);

    public void UnSpawnGuest(GuestData guest)
    {
        // The whole group leaves the list, not just this guest.
        if (guest.Group is { } group)
            UnSpawnGuest(group);
    }

    // Asked once for every guest who arrives, so it walks the lists as they are instead of through a query.
    private bool IsGuestIdTaken(int id)
    {
        foreach (var group in groups)
        {
            foreach (var guest in group.Guests)
            {
                if (guest.id == id)
                    return true;
            }
        }

        return false;
    }

    private GuestGroupData Spawn(int count, int? modelId)
    {
        var group = new GuestGroupData(count) { id = GetGroupGuid() };
        for (var i = 0; i < count; i++)
        {
            var guest = NewGuestData(modelId);
            guest.SetGroup(group);
            group.Guests.Add(guest);
        }

        groups.Add(group);
        return group;
    }
}
