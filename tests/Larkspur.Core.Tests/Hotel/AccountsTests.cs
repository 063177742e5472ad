/*
 * Checks what the first hotel earns and pays as its clock is moved: wages at closing time, income
 * over a skipped night, the room count on the hall's sign and guests brought by a campaign. The
 * base class starts the game afresh with 1000 coins and the hotel switched off, so a change in
 * coins can be traced to the test's own steps. The wage tests go through ClosingTimeCost, which
 * sets the balance, crosses 22:00 and reports what was lost.
 */
namespace Larkspur.Core.Tests.Hotel;

public sealed class AccountsTests : HotelTest
{
    private static void HireSecondChef() => Hotel.HireEmployeeToRoom(Kitchen);

    /// <summary>The kitchen and the spring both close at 22:00, and are paid a second later.</summary>
    private static double ClosingTimeCost(double coins)
    {
        JumpTo("21:59:58");
        // Setting the money after the first jump keeps whatever that jump earned or cost out of
        // the result.
        HotelData.Data.SetMoney(coins);
        JumpTo("22:00:05");
        return coins - Coins;
    }

    [Fact]
    public void Wages_are_those_that_the_screens_show_a_manager_s_saving_included()
    {
        HireSecondChef();
        var kitchen = RoomOf(Kitchen).roomData;
        var fullWages = kitchen.CalcSalary();
        Hotel.AddTutorialOperator();
        Deployer.Instance.DeployToRoom(PlayerData.Data.Operators[0], kitchen.TypeId, toast: false);
        Assert.True(kitchen.CalcSalary() < fullWages);

        // The expected sum is evaluated before ClosingTimeCost moves the clock, so it is taken
        // with the manager still deployed.
        Assert.Equal(kitchen.CalcSalary() + RoomOf(7001).roomData.CalcSalary(), ClosingTimeCost(500), 0.01);
    }

    [Fact]
    public void Without_the_wages_a_hired_chef_quits_the_first_one_stays_and_the_village_helps_out()
    {
        HireSecondChef();
        ClosingTimeCost(5);
        Assert.Equal(1, RoomOf(Kitchen).GetWorkerCount());
        Assert.Equal(1, PlayerData.Data.brokenTimes);
        // The 5 coins leave no trace in the balance: it is the charity less the wages of room
        // 7001, with nothing taken for the kitchen.
        Assert.Equal(ConfigVariable.GetCharityCoin() - RoomOf(7001).roomData.CalcSalary(), Coins, 0.01);
    }

    /// <summary>
    /// The skip ends at 06:00 and part hours are dropped: 03:40 leaves 2 h 20 min and pays 2, 23:55
    /// leaves 6 h 5 min and pays 6, 05:30 pays nothing.
    /// </summary>
    [Theory]
    [InlineData("03:40", 2), InlineData("23:55", 6), InlineData("05:30", 0)]
    public void Skipping_the_night_pays_whole_hours_and_lands_on_the_next_morning(string from, int hours)
    {
        var group = CheckInAGuest();
        JumpTo(from);
        var before = Coins;
        var hourly = group.data.Room!.CalcServiceIncome() + HotelData.Data.GetParkingHourGain();
        Hotel.SkipNight();

        Assert.Equal(new TimeSpan(1, 6, 0, 0), TimeSystem.Instance.Now);
        Assert.Equal(hours * hourly, Coins - before, 0.01);
        Assert.True(group.data.Room.IsRoomDirty);
        StepUntil(() => RoomOf(Hall).Status == RoomStatus.Open && RoomOf(Hall).AnyWorkerReady(), 60);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Dirt_takes_a_room_off_the_hall_s_count_and_brings_the_offer_while_no_cleaner_is_in()
    {
        JumpTo("21:00");
        var (room, sign) = ((RoomGuest)RoomOf(Single), RoomOf(Hall).Monitor!.message!);
        room.DirtRoom();
        Assert.Equal(("1", true), (sign.Text, Hotel.HotelState.SpeedCleanEnabled.Value));

        RoomManager.Instance.CleanAllGuestRooms();
        Assert.Equal(("2", false), (sign.Text, Hotel.HotelState.SpeedCleanEnabled.Value));
    }

    [Fact]
    public void A_campaign_still_brings_guests_after_a_reload()
    {
        Hotel.StartAd(4, null);
        // The balance is still the 1000 that the base class gave, so this first start was not
        // charged.
        Assert.Equal(1000, Coins);

        HotelData.Data.SetMoney(9000);
        Hotel.StartAd(4, null);
        QuitAndReturn();
        StartGame();
        // Counted after the reload, with the hotel left switched on, so that groups already there
        // are not taken for new ones.
        var present = Hotel.GuestGroups.Count;
        Run(TimeSystem.Instance.ToRealTime(HotelData.Data.Config.guestSpawnCd) * 0.9f);
        Assert.True(Hotel.GuestGroups.Count >= present + 2);
    }
}
