namespace Larkspur.Core.Data.Hotels;

// What the player does to the hotel as a whole. Each action is a check, which may throw an HException, and a change.
public sealed partial class HotelData
{
    /// <summary>Per cent of the hotel's usual rate of arrivals.</summary>
    [NonSerialized] public float guestTraffic;

    public bool CanBuildRoom(RoomData room, bool throwException) =>
        !room.unlocked && CanBuildRoom(room.id, room.Config, throwException);

    /// <summary>With the flag set, a refusal is shown to the player as a toast.</summary>
    public bool CanBuildRoom(int roomId, ConfigRoom.Data? row, bool throwException)
    {
        try
        {
            return CanBuildRoom(row ?? ConfigRoom.FindOfId(roomId), throwException);
        }
        catch (HException refusal)
        {
            Utility.Warning(refusal, $"解锁房间: {roomId}");
            UITool.ShowToastException(refusal);
            return false;
        }
    }

    public bool CanBuildRoom(ConfigRoom.Data row, bool throwException) =>
        DataHelper.EnoughCoin(row.buildPrice, throwException) && DataHelper.EnoughPower(row.power, throwException);

    public void BuildNewRoom(int roomId)
    {
        if (FindRoomData(roomId) is not { } room)
            return;

        room.unlocked = true;

        // A power room adds to the supply as well.
        UpdateTotalPowerSupply();
        UpdatePowerStatus(room.CalcPowerCost());
        AddPlayerCost(room.Config.buildPrice);
        room.SaveRoom(withItems: true, force: true);
        CostMoney(room.Config.buildPrice, save: true);
        Telecaster.Instance.SendT(Msg.RoomUnlock, room);
    }

    /// <summary>Staff are hired only into a room that is built, so no wage is paid for a room that is not.</summary>
    public bool TryHireEmployee(RoomData room, out ConfigEmployee.Data row)
    {
        if (!room.unlocked)
            throw LocalizationManager.NewException("RoomNotBuilt");

        row = room.NewEmployeeConfig() ?? throw LocalizationManager.NewException("ConfigError");
        if (!DataHelper.EnoughCoin(row.hireCost, true))
            return false;
        if (room.EmployeeCount < room.Config.size)
            return true;

        Dbg.ErrorT(this, $"雇佣人数超过上限: {room}");
        return false;
    }

    public void HireNewEmployee(RoomData room, EmployeeData employee)
    {
        CostMoney(employee.Config.hireCost, save: true);
        room.AddEmployee(employee);
        room.Save(true);
        Telecaster.Instance.SendT(Msg.HireEmployee, employee);
    }

    /// <summary>The last one hired is the first to go.</summary>
    public bool TryFireEmployee(RoomData room, out EmployeeData employee)
    {
        employee = room.FindLastEmployee() ?? throw LocalizationManager.NewException("DataError");
        return true;
    }

    public bool TryStartAd(int adId, out ConfigAd.Data row)
    {
        if (adId == adData.id)
            throw LocalizationManager.NewException("DataError");

        row = ConfigAd.FindOfId(adId);
        return DataHelper.EnoughCoin(row.price, true);
    }

    public void StartAd(ConfigAd.Data row)
    {
        adData.id = (int)row.type;
        adData.Config = row;
        CostMoney(row.price, save: true);
        UpdateGuestTraffic();
        this.Save(true);
        Telecaster.Instance.SendT(Msg.StartAd, adData);
    }

    public bool TryStopAd(int adId, out ConfigAd.Data row)
    {
        if (adId != adData.id)
            throw LocalizationManager.NewException("DataError");

        row = ConfigAd.FindOfId(adId);
        return true;
    }

    public void StopAd(ConfigAd.Data row)
    {
        adData.id = 0;
        adData.Config = null;
        UpdateGuestTraffic();
        this.Save(true);
    }

    public float CalcGuestTraffic() => ConfigHotel.FindOfId(HotelId).guestTraffic + adData.GetFlow;

    public void UpdateGuestTraffic()
    {
        guestTraffic = CalcGuestTraffic();
        Telecaster.Instance.Send(Msg.GuestTraffic, this);
    }
}
