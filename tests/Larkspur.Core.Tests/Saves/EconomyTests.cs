/*
 * Checks the sums of the hotel's economy: coins, gems, stars, power, rents, rewards and the pay
 * for time away. The tests act on the live Hotel and Player that SaveTest sets up and compare
 * exact results, which rest on the small tables and on a start with 1000 coins. Time passes in two
 * ways: Pass moves it while the game runs, and the minutes given to QuitAndLoad or KillAndLoad
 * pass while it is closed. Where a test ends in a kill, it also shows that the result was on the
 * disk by then.
 */
using static Larkspur.Core.Tests.Saves.SmallTables;

namespace Larkspur.Core.Tests.Saves;

public sealed class EconomyTests : SaveTest
{
    // A guest earns 20 an hour of game time, and a real hour away pays half a game day.
    private const double CoinsPerHourAway = 20 * 24 * 0.5;

    [Fact]
    public void Staff_are_hired_only_into_a_built_room()
    {
        var refusal = Assert.Throws<HException>(() => Hotel.TryHireEmployee(Room(DoubleRoom), out _));

        Assert.Equal(("RoomNotBuilt", 0), (refusal.key, Room(DoubleRoom).EmployeeCount));
    }

    [Fact]
    public void Only_the_hotels_own_earnings_are_doubled()
    {
        Player.AddDoubleTime();

        Assert.Equal(200, Hotel.AddMoney(100));
        DataHelper.AddPlayerItem(PlayerItemType.Coin, 100, false);
        // 1000 at the start, 200 from the doubled earnings and 100 from the reward that is not
        // doubled make 1300. The total earned counts both gains.
        Assert.Equal((1300.0, 300.0), (Hotel.GetCoin, HotelData.Coin.totalEarn));
    }

    [Fact]
    public void Double_time_fills_to_its_cap_and_its_end_is_announced()
    {
        for (var i = 0; i < 4; i++)
            Player.AddDoubleTime();
        var heard = new List<int>();
        // Subscribed after the four additions, so only the three updates are heard.
        Player.DoubleTime.Subscribe(player => heard.Add(player.GetDoubles()));

        Player.Update(1499.5f);
        Player.Update(0.25f);
        // The updates add up to 1499.75 seconds and then 1500.75. The factor falls to 1 only with
        // the last, so the cap lies between the two.
        Player.Update(1);

        Assert.Equal([2, 2, 1], heard);
    }

    [Fact]
    public void Coins_and_gems_stop_at_zero()
    {
        Player.AddGems(10);
        Player.AddGems(-25);

        // The result is the change that really took place: of the 5000 asked for only the 1000 at
        // hand are taken.
        Assert.Equal(-1000, Hotel.CostMoney(5000));
        // Gems are unsigned, so going below zero would wrap to a huge number. TotalGems counts
        // what was gained and ignores the spending.
        Assert.Equal((0.0, 0u, 10u), (Hotel.GetCoin, Player.GetGems, Player.TotalGems));
    }

    /// <summary>
    /// The whole investment is 1000, so a star costs 200. 999 gives 4 because fractions are
    /// dropped, and 5000 still gives 5.
    /// </summary>
    [Theory]
    [InlineData(199, 0), InlineData(200, 1), InlineData(999, 4), InlineData(1000, 5), InlineData(5000, 5)]
    public void Each_fifth_of_the_possible_investment_is_a_star(float invested, int stars)
    {
        Hotel.AddPlayerCost(invested);

        Assert.Equal(stars, Hotel.Stars);
    }

    [Fact]
    public void A_discount_lowers_the_price_of_a_level_but_not_its_worth_in_stars()
    {
        Player.AddNewOperator(Chef);
        Deployer.Instance.DeployToRoom(Player.FindOperator(Chef)!, Room(SingleRoom).TypeId, toast: false);

        LevelUp(Bed);

        // The chef takes a fifth off the price of 200, so 160 are paid and 840 left, while the
        // investment counts the full 200.
        Assert.Equal((840.0, 200f, 2), (Hotel.GetCoin, Hotel.currPlayerCost.Value, Hotel.totalPowerCost.Value));
    }

    [Fact]
    public void Refusals_name_their_reason()
    {
        static string? Reason(Action action) => Assert.Throws<HException>(action).key;
        LevelUp(Bed);

        Assert.Equal("NoMorePower", Reason(() => Bed.TryLevelUp(out _)));
        Assert.Equal("NoMoreGems", Reason(() => GemItem.TryLevelUp(out _)));
        Assert.Equal("DataError", Reason(() => Hotel.TryFireEmployee(Room(Dining), out _)));
        Assert.Equal("DataError", Reason(() => Hotel.TryStopAd(1, out _)));
        // Lowered only now, so that the refusals above cannot come from a lack of coins.
        Hotel.SetMoney(29);
        Assert.Equal("NoMoreGold", Reason(() => Hotel.TryHireEmployee(Room(Dining), out _)));
        Assert.False(Hotel.CanBuildRoom(Room(DoubleRoom), true));
    }

    [Fact]
    public void The_statistics_count_the_guests_that_the_staff_can_serve()
    {
        CheckInGuest();
        Assert.Equal(0, Hotel.GetServeRoomStatsIncome());

        // Until someone works in the dining room it counts no income, even with a guest in the
        // house.
        Hotel.HireNewEmployee(Room(Dining), new EmployeeData { id = 1 });
        Hotel.StartAd(ConfigAd.FindOfId(1));

        // The guest room's 480 are 20 an hour over 24 hours.
        Assert.Equal((480f, 1200f), (Hotel.GetGuestRoomStatsIncome(), Hotel.GetServeRoomStatsIncome()));
        Assert.Equal((50f, 24f, 125f), (Hotel.GetTotalSalary(), Hotel.GetTotalAdCost(), Hotel.guestTraffic));
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void Rents_change_the_power_totals_and_end_on_the_server_clock(bool whileAway)
    {
        // The rented level uses 3 of the 10 power, and the rented power adds 7, which makes 17.
        GemItem.Rent(GemItem.Config.Next!);
        Assert.Equal(new PowerData(3, 10), Hotel.GetPowerData());
        Hotel.FindRoomData<PowerRoomData>()!.RentPower();
        Assert.Equal(new PowerData(3, 17), Hotel.GetPowerData());
        KillAndLoad(minutesAway: 5);
        Assert.Equal(new PowerData(3, 17), Hotel.GetPowerData());

        // Both branches bring the time since the rents began to ten minutes, where they end, once
        // with the game closed and once while it runs.
        if (whileAway)
            KillAndLoad(minutesAway: 5);
        else
            Pass(300);

        Assert.Equal((0, new PowerData(0, 10)), (GemItem.level, Hotel.GetPowerData()));
        // The static flags are raised only for a rent that ended while the player was away, and
        // the next load lowers them again.
        Assert.Equal((whileAway, whileAway), (ItemData.rentalReturned, PowerRoomData.rentalReturned));
        QuitAndLoad();
        Assert.False(ItemData.rentalReturned || PowerRoomData.rentalReturned);
    }

    [Fact]
    public void A_power_room_that_is_built_supplies_at_once()
    {
        Room(Power).unlocked = false;
        // Setting the field directly does not update the totals, so they are recalculated here.
        // BuildNewRoom below has to do that by itself.
        Hotel.RecalculatePowerStatus();
        Assert.Equal(new PowerData(0, 0), Hotel.GetPowerData());

        Hotel.BuildNewRoom(Power);

        Assert.Equal(new PowerData(0, 10), Hotel.GetPowerData());
    }

    [Fact]
    public void A_rented_level_that_was_bought_is_kept()
    {
        Player.AddGems(5);
        GemItem.Rent(GemItem.Config.Next!);
        GemItem.BuyRentedItem();
        // One second longer than the ten minutes after which a rent ends.
        Pass(601);
        KillAndLoad();

        Assert.Equal((1, 0u), (GemItem.level, Player.GetGems));
    }

    /// <summary>
    /// 72 hours away are cut to 8, or to 12 with the porter, and a clock set back pays nothing. Two
    /// hours pay 2 * 240 = 480 coins.
    /// </summary>
    [Theory]
    [InlineData(2, false, 2), InlineData(72, false, 8), InlineData(72, true, 12), InlineData(-1, false, 0)]
    public void Time_away_pays_up_to_a_cap_that_the_night_porter_raises(int hoursAway, bool porter, int hoursPaid)
    {
        CheckInGuest();
        if (porter)
            Player.AddNewOperator(NightPorter);

        QuitAndLoad(hoursAway * 60);

        Assert.Equal(hoursPaid * CoinsPerHourAway, Hotel.offlineData!.GetProfit, 3);
    }

    [Theory]
    [InlineData("quit"), InlineData("killed before claiming"), InlineData("killed after claiming")]
    public void The_offline_result_is_paid_exactly_once(string ending)
    {
        CheckInGuest();
        QuitAndLoad(60);
        Saves.SaveGame();

        if (ending == "quit")
            Saves.SaveBeforeLeaving();
        else if (ending == "killed after claiming")
            Hotel.UseOfflineData();
        // Each ending is followed by a kill and another claim. A result that was already paid must
        // be gone from the save by then, or the sum would exceed 1240.
        KillAndLoad();
        Hotel.UseOfflineData();

        Assert.Equal(1000 + CoinsPerHourAway, Hotel.GetCoin, 3);
    }

    [Fact]
    public void A_result_doubled_but_left_unclaimed_is_paid_doubled_at_the_quit()
    {
        CheckInGuest();
        QuitAndLoad(60);
        Hotel.DoubleOfflineGain(2);

        QuitAndLoad();

        // The doubled 480 may be in the purse or still wait as a result, so both are added up.
        Assert.Equal(1000 + 2 * CoinsPerHourAway, Hotel.GetCoin + (Hotel.offlineData?.GetProfit ?? 0), 3);
    }

    [Fact]
    public void A_broken_reward_does_not_cost_the_others()
    {
        var manager = new PlayerItem { type = PlayerItemType.Manager, id = Chef };
        var food = new PlayerItem { type = PlayerItemType.PetFood, id = Biscuit, num = 2 };

        // The call succeeds although its first reward is null. The next one offers only a manager
        // who is already employed, and fails.
        Assert.True(DataHelper.AddPlayerItems(null, manager, food));
        Assert.False(DataHelper.AddPlayerItems(manager));
        Assert.Equal((1, 2), (Player.Operators.Count, Player.Items.Single().quantity.Value));
        Assert.Single(Errors);
    }

    [Fact]
    public void Toys_on_the_map_count_towards_the_limit()
    {
        Player.AddGems(9);
        Player.FindToy(1)!.Use();
        Player.FindToy(1)!.Place(null, Vector2.One, true);

        Assert.True(DataHelper.BuyToy(ConfigToy.FindOfId(1)));
        Assert.False(DataHelper.BuyToy(ConfigToy.FindOfId(1)));
        // One toy costs 3 of the 9 gems. The 6 left would pay for another, so the second refusal
        // comes from the limit.
        Assert.Equal(6u, Player.GetGems);
    }
}
