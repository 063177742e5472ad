/*
 * Ties the guests of one arrival to their shared GuestGroupData, car and room. List order carries
 * meaning: index 0 is the leader, and FrontMate and GuestIndex read positions from it, so a
 * removal moves those behind up by one. Check-in and room state are read from the data, not stored
 * here, while OnDestroy tears down the car first and then the guests.
 */
namespace Larkspur.Core.Agents.Guests;

/// <summary>The guests who came together, with their car and their room. They share check-in and check-out.</summary>
public sealed class GuestGroup(GuestGroupData groupData) : IIdentity
{
    public readonly GuestGroupData data = groupData;

    /// <summary>In the order they appeared, which is also that of their seats in the car. The first leads.</summary>
    public readonly List<GuestController> guests = new(groupData.Size);

    public CarController? car;

    /// <summary>
    /// Cache behind Room, reused while its roomId matches the data's; on a mismatch the getter
    /// looks the room up again, or stores null if not checked in.
    /// </summary>
    private Room? _room;

    public int Id => data.id;

    public bool IsCheckedIn => data.CheckedIn;

    public bool TimeToCheckOut => data.IsTime2CheckOut();

    public bool HasCar => data.HasCar && car.IsAlive();

    public bool Empty => guests.Count == 0;

    /// <summary>
    /// Throws on an empty group, so check Empty first.
    /// </summary>
    public GuestController Leader => guests[0];

    /// <summary>The guest room; none before check-in and after check-out.</summary>
    public Room? Room => _room?.roomId == data.roomId ? _room : _room = data.CheckedIn ? DataHelper.Get(data.Room!) : null;

    public bool IsFollower(GuestController guest) => guests.Count > 1 && guest != Leader;

    public int GuestIndex(GuestController guest) => guests.IndexOf(guest);

    /// <summary>
    /// Null for the leader (index 0) and for a guest outside the group (index -1); index 2 gives
    /// guests[1].
    /// </summary>
    public GuestController? FrontMate(GuestController guest) => GuestIndex(guest) is > 0 and var index ? guests[index - 1] : null;

    public GuestController? FindGuest(int id)
    {
        foreach (var guest in guests)
        {
            if (guest.GuestData.id == id)
            {
                return guest;
            }
        }

        return null;
    }

    public bool InGroup(IWaitPeople people) => FindGuest(people.GuestData.id) is not null;

    public bool HasMateLeaving(GuestController self) => HasMate(self, leaving: true);

    public bool HasMateNotLeaving(GuestController self) => HasMate(self, leaving: false);

    public void AddGuest(GuestController guest)
    {
        if (guests.Contains(guest))
        {
            Dbg.ErrorT(this, $"添加重复组员:{guest}");
            return;
        }

        guests.Add(guest);
    }

    public void StartCheckIn()
    {
        foreach (var guest in guests)
        {
            guest.StartWalk2CheckIn();
        }
    }

    public void StartDrive() => car.IfAlive()?.DriveAndPark();

    public void DestroyGuest(GuestController guest)
    {
        guests.Remove(guest);
        guest.IfAlive()?.Destroy();
    }

    public void DestroyAllGuests()
    {
        // ForEach throws if the list changes while it runs, so the list is cleared only
        // afterwards.
        guests.ForEach(guest => guest.IfAlive()?.Destroy());
        guests.Clear();
    }

    public void DestroyCar()
    {
        car.IfAlive()?.Destroy();
        car = null;
    }

    public void OnDestroy()
    {
        DestroyCar();
        DestroyAllGuests();
    }

    public void OnCheckIn()
    {
    }

    public void OnCheckOut()
    {
    }

    public override string ToString() => $"GuestGroup:{data} 客房:{Room}";

    /// <summary>
    /// Skips self, so a lone guest gets false for both leaving and not leaving; the two public
    /// checks are not opposites.
    /// </summary>
    private bool HasMate(GuestController self, bool leaving)
    {
        foreach (var guest in guests)
        {
            if (guest != self && guest.IsLeaving == leaving)
            {
                return true;
            }
        }

        return false;
    }
}
