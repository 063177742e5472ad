using Larkspur.Core.Tests.Shell;

namespace Larkspur.Core.Tests.Hotel;

/// <summary>
/// The first hotel at 08:00 with its staff at work, ample coins, and no guests but those that a test sends for.
/// </summary>
public abstract class HotelTest : RealGameTest
{
    protected const int Single = 1001, Kitchen = 2001, Hall = 3001, Cleaners = 6001, Bar = 8001;

    protected HotelTest()
    {
        StartGame();
        Hotel.SetActive(false);
        HotelData.Data.SetMoney(1000);
        StepUntil(() => RoomOf(Kitchen).Status == RoomStatus.Open);
    }

    protected static HotelManager Hotel => HotelManager.Instance;

    protected static double Coins => HotelData.Data.GetCoin;

    protected static Room RoomOf(int roomId) => RoomManager.Instance.FindOfId(roomId)!;

    protected static void JumpTo(string time) => TimeSystem.Instance.JumpTime(TimeSpan.Parse(time));

    protected static GuestGroup CheckInAGuest()
    {
        var arrival = Hotel.SpawnWalkersMapPos(1);
        StepUntil(() => arrival is { IsCompleted: true, Result.data.CheckedIn: true }, 60);
        return arrival.Result!;
    }
}
