namespace Larkspur.Core.Data.Hotels;

// The hotel's running figures, for the statistics screen, the offline result and the sponsor.
public sealed partial class HotelData
{
    private const int HoursPerDay = 24;

    /// <summary>Coins per game day from the occupied guest rooms.</summary>
    public float GetGuestRoomStatsIncome() => _guestRoom.Rooms.Where(room => room.CheckedIn).Sum(room => room.CalcStatsIncome());

    /// <summary>Coins per game day from the built service rooms.</summary>
    public float GetServeRoomStatsIncome() =>
        GetRooms(unlocked: true).Where(room => room.IsServeRoom).Sum(room => room.CalcStatsIncome());

    /// <summary>Coins per game hour from the parked cars.</summary>
    public float GetParkingHourGain() => FindRoomsOfType(RoomType.ParkingRoom).Sum(room => room.CalcServiceIncome());

    /// <summary>Coins per game day.</summary>
    public float GetTotalSalary() => AllRooms.Sum(room => room.CalcSalary());

    /// <summary>Coins per game day.</summary>
    public float GetTotalAdCost() => adData.id == 0 ? 0 : adData.Config!.hourCost * HoursPerDay;

    /// <summary>A random share of a day's income, or the hotel's base prize while it has none.</summary>
    public float CalcSponsorPrize()
    {
        var dayIncome = GetGuestRoomStatsIncome() + GetServeRoomStatsIncome() + GetParkingHourGain() * HoursPerDay;
        var prize = dayIncome * ConfigGame.Config.GetSponsorPrize().Random();
        return prize > 0 ? prize : Config.sponsorBasePrize;
    }
}
