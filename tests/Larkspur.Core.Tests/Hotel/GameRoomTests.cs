/*
 * Plays one paid game in hotel 1002 from building the room to the payment, and checks the staff
 * lookups on the way. It derives from RealGameTest directly because HotelTest would start the
 * first hotel. A bare Player places the order, waits until it is held and calls the server, and
 * the gain in coins is compared with the room's own price.
 */
using Larkspur.Core.Tests.Shell;

namespace Larkspur.Core.Tests.Hotel;

/// <summary>The resort's game room, whose host is a robot with no employee record and no wages.</summary>
public sealed class GameRoomTests : RealGameTest
{
    private const int GameRoom = 9001;

    /// <summary>
    /// The callbacks are empty because the test polls the order's status instead of listening for
    /// it.
    /// </summary>
    private sealed class Player : Component, IOrderer
    {
        public GuestGroup? Group { get; set; }

        public void OnOrderStart(Order order)
        {
        }

        public void OnOrderEnd(Order order)
        {
        }

        public void OnOrderCancel(Order order)
        {
        }
    }

    [Fact]
    public void A_game_is_paid_once_and_staff_lookups_pass_the_robot_by()
    {
        // Set before StartGame, which opens the hotel recorded here.
        Game.LastHotelId = 1002;
        StartGame();
        HotelManager.Instance.SetActive(false);
        HotelData.Data.SetMoney(900000);
        var room = RoomManager.Instance.FindOfId(GameRoom)!;
        if (!room.Unlocked)
            Assert.True(HotelManager.Instance.BuildNewRoom(room));
        StepUntil(() => room.HasBuiltCompleted);
        TimeSystem.Instance.JumpTime(TimeSpan.FromHours(10));
        Assert.Equal(RoomStatus.Open, room.Status);

        Assert.Single(room.workers);
        // The robot is counted in workers, yet a search by id or by index must give null and not
        // fail on its missing record.
        Assert.Null(room.FindWorkerOfId(1));
        Assert.Null(room.FindWorkerOfIndex(0));
        Assert.Null(room.DestroyWorkerOfId(1));

        var player = new SceneObject("Player").Add<Player>();
        var order = room.MakeOrder(player.SceneObject, OrderType.Service, false)!;
        StepUntil(() => order.status == OrderStatus.Holding);
        // Read once the order is held and before the server is called, so that the difference is
        // the price of this one game.
        var before = HotelData.Data.GetCoin;
        room.CallingServer(player);
        StepUntil(() => order.IsCompleted, 60);
        Assert.Equal(room.GetRoomServiceMoneyGain(), HotelData.Data.GetCoin - before, 0.01);
        Assert.Empty(Errors);
    }
}
