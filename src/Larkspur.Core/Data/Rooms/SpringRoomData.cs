namespace Larkspur.Core.Data.Rooms;

/// <summary>The hot spring. Its ticket grows with its staff, and no skill touches it.</summary>
public sealed class SpringRoomData : RoomData
{
    public override float CalcTicketIncome() => (CalcItemsGain(GainType.TicketMoney) + Config.tickets) * EmployeeCount;

    public override float CalcStatsIncome() =>
        (CalcTicketIncome() + CalcServiceIncome()) * HotelData.Guest.InCount * (TotalOpenTime / ConfigGame.Config.guestLoopTime);
}
