/*
 * Shows the hotel's daily balance and a list of built rooms, each marked by how it does.
 * UIHotelManage calls UpdateStatus for the accounts and then SelectDefaultTag for the list
 * whenever the tab opens. The guest room and other room lists share statsItemPool, which List
 * empties before it fills it, so one replaces the other.
 */
namespace Larkspur.Core.Screens.Management;

/// <summary>The Stats tab: the hotel's accounts for a day, and how each built room does.</summary>
public sealed class UIHotelManageStats : Component
{
    private const int HoursPerDay = 24;

    public Label guestRoomGain = null!, serviceRoomGain = null!, parkingRoomGain = null!;
    public Label salaryCost = null!, adsCost = null!, dailyAccounts = null!, guestRoomFullRate = null!;
    public Toggle defaultToggle = null!;

    /// <summary>An arrow that points up, and is turned over for a loss.</summary>
    public SceneObject accountsIcon = null!;

    public StatsRoomItemPool statsItemPool = new();

    private UIStateHelper _stateHelper = null!;

    public sealed class StatsRoomItemPool : UIListItemPool<UIStatsRoomItem>;

    /// <summary>The first of the built rooms that make the most, if any makes a profit.</summary>
    public static RoomData? FindBestRoom(IEnumerable<RoomData> rooms) =>
        rooms.Where(room => room.unlocked && room.CalcStatsFinal() > 0).MaxBy(room => room.CalcStatsFinal());

    public void UpdateStatus()
    {
        var hotel = HotelData.Data;
        // Show writes each amount to its label and returns it, so the labels and the balance
        // cannot differ. Costs are shown as positive amounts and subtracted here. Parking comes by
        // the hour: 50 counts as 1200. With 1000 from guests, 500 from services, 800 in salaries
        // and 300 for ads, the balance is 2700 - 1100 = 1600.
        var balance = Show(guestRoomGain, hotel.GetGuestRoomStatsIncome())
                      + Show(serviceRoomGain, hotel.GetServeRoomStatsIncome())
                      + Show(parkingRoomGain, hotel.GetParkingHourGain() * HoursPerDay)
                      - Show(salaryCost, hotel.GetTotalSalary())
                      - Show(adsCost, hotel.GetTotalAdCost());
        Show(dailyAccounts, balance);
        // Breaking even counts as a gain, here and in the colour below.
        accountsIcon.LocalScale = new Vector2(1, balance >= 0 ? 1 : -1);
        _stateHelper.SetState(balance >= 0 ? "Green" : "Red");

        var (guests, beds) = HotelData.GuestRoom.Occupancy();
        guestRoomFullRate.Text = $"{guests}/{beds}";
    }

    /// <summary>
    /// Set by force, because the default toggle may still be on from the last visit and the list
    /// must be filled again.
    /// </summary>
    public void SelectDefaultTag() => UITool.SetToggle(defaultToggle, true, true);

    /// <summary>The tab always opens on its default list, so the choice is not kept.</summary>
    public void SelectToggle(Toggle toggle)
    {
    }

    /// <summary>
    /// The list being left passes false, which must not refill the shared pool.
    /// </summary>
    public void ShowGuestRoomsStatus(bool open)
    {
        if (open)
            ListGuestRoomsStatus();
    }

    public void ShowServeRoomsStatus(bool open)
    {
        if (open)
            ListServeRoomsStatus();
    }

    public void ListGuestRoomsStatus() => List(HotelData.GuestRoom.Rooms);

    /// <summary>
    /// Takes whatever is not a guest room, so it is wider than service rooms alone.
    /// </summary>
    public void ListServeRoomsStatus() => List(HotelData.Data.AllRooms.Where(room => room.RoomType != RoomType.GuestRoom));

    public void ShowListItem(RoomData room, RoomData? best)
    {
        var row = statsItemPool.SpawnItem();
        row.SetRoom(room);
        // The best room is marked first, whatever else holds. For the others an income of 200
        // against a salary of 200 is Normal, while 199 is Loss. If no room makes a profit, best is
        // null and no row is marked Best.
        row.MarkStatus(room == best ? "Best" : room.CalcStatsIncome() >= room.CalcSalary() ? "Normal" : "Loss");
    }

    protected override void OnWake()
    {
        // The pool must be ready before any list is shown, as List clears it first.
        statsItemPool.Init(32);
        _stateHelper = SceneObject.Require<UIStateHelper>();
    }

    private static float Show(Label label, float amount)
    {
        label.Text = UITool.ToCurrencyString(amount, "C");
        return amount;
    }

    private void List(IEnumerable<RoomData> rooms)
    {
        statsItemPool.Clear();
        // Made into a list because it is gone through twice, for the best room and for the rows.
        var built = rooms.Where(room => room.unlocked).ToList();
        // Sought among the rooms listed now, so guest rooms and the others each have a best of
        // their own.
        var best = FindBestRoom(built);
        built.ForEach(room => ShowListItem(room, best));
        statsItemPool.layout.FindInParents<ScrollView>()?.VerticalPosition = 1;
    }
}
