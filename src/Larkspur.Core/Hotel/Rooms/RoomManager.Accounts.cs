namespace Larkspur.Core.Hotel.Rooms;

// The rounds of the game day: hourly income, daily salaries and the morning's dirt.
public sealed partial class RoomManager
{
    private readonly HashSet<RoomType> _salariedTypes = [];

    /// <summary>Pays what the car park and the occupied guest rooms earn in some game hours.</summary>
    public void OnRoomHourEvent(int hours)
    {
        bool parkingPaid = OnParkingRoomHourGain(hours);
        bool guestsPaid = OnGuestRoomHourGain(hours);
        if (!parkingPaid && !guestsPaid)
            return;

        UIPocket.Current.IfAlive()?.PlayCoinGainFx();
        SoundManager.Instance.PlaySfxNoCollide(SoundManager.Gold);
    }

    private static bool OnParkingRoomHourGain(int hours) =>
        PayHours(RoomType.ParkingRoom, HotelData.Data.GetParkingHourGain(), hours);

    private static bool OnGuestRoomHourGain(int hours)
    {
        float perHour = HotelData.GuestRoom.Rooms.Where(room => room.CheckedIn).Sum(room => room.CalcServiceIncome());
        return PayHours(RoomType.GuestRoom, perHour, hours);
    }

    private static bool PayHours(RoomType type, float perHour, int hours)
    {
        if (perHour <= 0)
            return false;

        UITool.PopProfitHint(type, (float)HotelData.Data.AddMoney(perHour * hours, false));
        return true;
    }

    /// <summary>Pays all staff of a kind. Those the coins do not reach are paid a last time and dismissed.</summary>
    private static void OnRoomSalary(RoomType type)
    {
        HotelData hotel = HotelData.Data;
        double coins = hotel.GetCoin;
        float cost = 0;
        foreach (RoomData room in hotel.FindRoomsOfType(type))
        {
            foreach (EmployeeData employee in room.employees.ToArray())
            {
                cost += room.salaryReducer.Value(employee.Config.salary);
                if (coins >= cost || hotel.Config.FindRoomOfId(room.id)?.HasEmployee(employee.id) == true)
                    continue;

                UITool.ShowUIStringToast("SalaryOut", true);
                room.RemoveEmployee(employee.id);
            }
        }

        hotel.CostMoney(cost, true);
        UITool.PopProfitHint(type, -cost);
        SoundManager.Instance.PlaySfxNoCollide(SoundManager.Gold);
    }

    // The event charges the whole kind, so a kind gets one however many rooms it has.
    private void RegisterServiceRoomDailySalary(RoomType type)
    {
        if (!_salariedTypes.Add(type))
            return;

        int payday = Tools.TimeIdAdd(ConfigRoom.FindOfType(type)!.GetLastCloseTime(), 1);
        TimeSystem.Instance.AddTimeEvent(
            new TimeAction { timeId = payday, title = "房间工资结算", action = () => OnRoomSalary(type), target = this });
    }

    private void RegisterRoomEvents()
    {
        TimeSystem clock = TimeSystem.Instance;
        int getUpTime = ConfigGame.Config.getUpTime;
        clock.AddEveryEvent(
            TimeType.Hour, new TimeAction { title = "房间每小时结算", action = () => OnRoomHourEvent(1), target = this });
        clock.AddTimeEvent(
            new TimeAction { timeId = getUpTime, title = "房间垃圾", action = OnGuestRoomProductDirt, target = this });
    }

    private void OnGuestRoomProductDirt()
    {
        foreach (RoomGuest room in GuestRooms)
            room.TimeToDirt();
    }
}
