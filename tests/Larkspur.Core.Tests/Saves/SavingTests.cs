/*
 * Checks which changes are on disk after a kill, a quit, a failed write or a change of hotel. Most
 * tests change records through the game's own calls, restart with KillAndLoad or QuitAndLoad, and
 * compare what was loaded. The choice matters: KillAndLoad proves that the action saved itself,
 * while QuitAndLoad proves that a record was still dirty for the last save. Tests on writes that
 * must not happen compare SaveBytes from before and after.
 */
using static Larkspur.Core.Tests.Saves.SmallTables;

namespace Larkspur.Core.Tests.Saves;

/// <summary>When things reach the disk, and in whose folder.</summary>
public sealed class SavingTests : SaveTest
{
    [Fact]
    public void Both_halves_of_every_purchase_survive_a_kill()
    {
        Player.AddGems(10);
        Hotel.HireNewEmployee(Room(Dining), new EmployeeData { id = 1, roomId = Dining });
        DataHelper.BuyPet(1, 4);
        Player.School.UnlockSlot(2);
        Hotel.BuildNewRoom(DoubleRoom);

        // Last, since a later write of the hotel record would take the placement along.
        Player.FindToy(1)!.Use();
        Player.FindToy(1)!.Place(null, new Vector2(1, 2), false);

        KillAndLoad();

        // From 1000 coins, 30 went on the cook and 400 on the room, which leaves 570. From 10
        // gems, the pet took 4.
        Assert.Equal((570.0, 6u, 2), (Hotel.GetCoin, Player.GetGems, Hotel.Stars));
        Assert.Equal((true, 1, 1), (Room(DoubleRoom).unlocked, Room(Dining).EmployeeCount, PetData.Collection.Count));
        // The table starts each toy at one, and Use took the only toy 1 out of stock, so it is
        // counted as placed and no longer as owned.
        Assert.Equal((0, 1, new Vector2(1, 2)), (Player.ToyCount(1), Player.ToyCount(2), Hotel.toyPlaces.Single().position));
        Assert.Equal(2, Player.School.Slots.Count);
    }

    [Fact]
    public void What_was_done_while_saving_was_off_is_written_once_it_is_on_again()
    {
        Saves.SaveEnable = false;
        // SaveBytes waits for the disk, so the writes made during set-up are already in this
        // picture.
        var before = SaveBytes();
        Hotel.BuildNewRoom(DoubleRoom);
        Player.AddGems(5);
        Player.FindToy(1)!.Place(null, Vector2.One, true);
        Saves.SaveBeforeLeaving();
        Assert.Equal(before, SaveBytes());

        Saves.SaveEnable = true;
        // The last save finds the changes only if they stayed dirty while saving was off: 1000 -
        // 400 gives 600 coins.
        QuitAndLoad();

        Assert.Equal((true, 600.0, 5u, 1), (Room(DoubleRoom).unlocked, Hotel.GetCoin, Player.GetGems, Hotel.toyPlaces.Count));
    }

    [Fact]
    public void A_failed_write_is_logged_and_made_good_by_the_next_save()
    {
        using (BlockWrites($"{HotelFolder}/RoomData/{DoubleRoom}"))
            Hotel.BuildNewRoom(DoubleRoom);
        // Here the write itself fails, so the error is there when the call returns, without
        // waiting for the disk or a frame.
        Assert.StartsWith("SaveData:GuestRoomData", Assert.Single(Errors));

        QuitAndLoad();

        Assert.True(Room(DoubleRoom).unlocked);
    }

    [Fact]
    public void A_save_whose_files_cannot_be_put_in_place_leaves_its_records_dirty()
    {
        // Read before the folder comes: one met at the first read is damage, set aside (see DamagedSaveTests).
        _ = LuckyDrawData.Data;
        // The folder takes the file's final name, so the temporary file can be written and only
        // the rename fails.
        var obstacle = Directory.CreateDirectory(OnDisk($"{PlayerFolder}/LuckyDrawData"));
        LuckyDrawData.Data.AddCash(3);

        Saves.SaveDirtyGameData();

        // The renames come after the call, and so does their failure.
        SaveSystem.AwaitDisk();
        // The failure happens away from the game's own frame; this Step lets the game take it in,
        // log it and mark the record dirty again.
        Step();
        Assert.Contains(Errors, error => error.Contains("LuckyDrawData"));
        Errors.Clear();
        obstacle.Delete();

        QuitAndLoad();
        Assert.Equal(3, LuckyDrawData.Data.totalCash.Value);
    }

    [Fact]
    public void A_level_and_its_price_reach_the_disk_together_without_a_later_save()
    {
        // Taken before the level up, because both the bed and the coins change with it. The
        // table's first bed level costs 200, so 1000 becomes 800.
        var (level, coins) = (Bed.level + 1, Hotel.GetCoin - Bed.GetLevelUpCost());
        LevelUp(Bed);

        KillAndLoad();

        Assert.Equal((level, coins), (Bed.level, Hotel.GetCoin));
    }

    [Fact]
    public void A_level_whose_file_cannot_be_put_in_place_is_dirty_again_with_its_price()
    {
        var file = OnDisk(Bed.SaveFile);
        // The first start already wrote this file, and a directory cannot be made while a file has
        // its name.
        File.Delete(file);
        var obstacle = Directory.CreateDirectory(file);
        var (level, coins) = (Bed.level + 1, Hotel.GetCoin - Bed.GetLevelUpCost());

        LevelUp(Bed);
        SaveSystem.AwaitDisk();
        Step();

        Assert.Contains(Errors, error => error.Contains(nameof(Saves.SaveTogether)));
        // Both halves must be dirty again. If only one were, the next save would store a level
        // without its price, or the reverse.
        Assert.True(Bed.IsDirty && HotelData.Coin.IsDirty);
        Errors.Clear();
        obstacle.Delete();
        QuitAndLoad();
        Assert.Equal((level, coins), (Bed.level, Hotel.GetCoin));
    }

    [Theory]
    [InlineData(9.5, true), InlineData(10.5, false)]
    public void The_timed_save_is_skipped_within_ten_seconds_of_the_last(double seconds, bool stillDirty)
    {
        // Starts the ten seconds. After 9.5 the save that falls due is skipped and the coins stay
        // dirty; after 10.5 it is made.
        Saves.SaveDirtyGameData();
        Hotel.AddMoney(1);
        Pass(seconds);

        // 119 seconds are not enough for the timed save, and the 1 added below brings it to 120,
        // when it falls due.
        Saves.SaveUpdate(119);
        Assert.True(HotelData.Coin.IsDirty);
        Saves.SaveUpdate(1);
        Assert.Equal(stillDirty, HotelData.Coin.IsDirty);
    }

    [Fact]
    public void The_timed_save_writes_one_room_or_guest_a_frame_and_not_those_who_have_left()
    {
        var group = CheckInGuest();
        group.Leader!.SetMood(3);
        foreach (var room in HotelData.GuestRoom.Rooms)
            room.DirtRoom();
        // Gets past the ten seconds after the last save, in which the timed save would be skipped.
        Pass(11);

        Saves.SaveUpdate(SaveSystem.AutoSaveTime);
        // There are two guest rooms and both were dirtied, so one still dirty means that this
        // frame wrote just one.
        Assert.Single(HotelData.GuestRoom.Rooms, room => room.IsDirty);
        // The guests leave while the save is still spread over frames. Writing them in a later
        // frame would bring back files of people who are gone.
        HotelData.Guest.CheckOut(group);
        for (var frame = 0; frame < 3; frame++)
            Saves.SaveUpdate(0.01f);

        Assert.True(Saves.HasGameSavedRecently(0));
        Assert.DoesNotContain(SaveFiles(), file => file.Contains("GuestData"));
    }

    [Fact]
    public void Coins_and_jigsaws_stay_with_their_hotel_while_gems_and_pets_come_along()
    {
        Hotel.AddMoney(5);
        // Not saved at once, so the gems reach the next hotel through the save that SwitchTo makes
        // before leaving.
        Player.AddGems(7, save: false);
        JigsawData.CollectInMap(1001);
        PetData.Add(1);

        SwitchTo(1002);
        Assert.Equal((1000.0, 7u, 1005.0), (Hotel.GetCoin, Player.GetGems, HotelData.GetMoneyOfHotel(1001)));
        Assert.Empty(JigsawData.Collection);
        // The pet is fed in hotel 1002 and looked at again in 1001 after a kill, so its food must
        // be stored with the player.
        PetData.Collection.Single().AddFood(Biscuit);
        SwitchTo(1001);
        KillAndLoad();

        Assert.Equal((1005.0, 1, Biscuit), (Hotel.GetCoin, JigsawData.Count(1), PetData.Collection.Single().foodId));
    }

    [Fact]
    public void A_rent_left_behind_does_not_write_into_the_next_hotel()
    {
        GemItem.Rent(GemItem.Config.Next!);
        SwitchTo(1002);
        Player.AddGems(5);
        // The same room and place exist in both hotels, so this item's file has the same name as
        // the rented one's. A late write by the old rent would show up as a change to it.
        LevelUp(GemItem);
        var before = SaveBytes();

        Pass(601);

        Assert.Equal(before, SaveBytes());
    }

    [Fact]
    public void A_rented_item_of_a_room_that_is_gone_does_not_write_into_the_next_hotel()
    {
        GemItem.Rent(GemItem.Config.Next!);
        // The hotel preset has no room 9001, so after the restart the rented item is loaded
        // without a room to belong to.
        GemItem.roomId = 9001;
        GemItem.Save(true);
        KillAndLoad();
        SwitchTo(1002);
        var before = SaveBytes();

        Pass(601);

        Assert.Equal(before, SaveBytes());
        Errors.Clear();
    }

    [Fact]
    public void A_loaded_hotel_keeps_its_rooms_in_the_order_of_their_files_whatever_the_order_of_its_preset()
    {
        // Kill comes first because it makes new tables, which would undo the reversal, and because
        // nothing in memory can then write the deleted file again.
        Kill();
        ConfigHotel.FindOfId(1001).rooms.Reverse();
        Saves.DeleteFile($"{HotelFolder}/RoomData/{Dining}");

        Load();

        // The restaurant has no file any more, so it is made again from the preset and comes last.
        Assert.Equal([SingleRoom, DoubleRoom, Parking, Power, Dining], Hotel.AllRooms.Select(room => room.id));
        Errors.Clear();
    }

    [Fact]
    public void Looking_at_another_hotel_changes_nothing_and_never_fails()
    {
        Hotel.BuildNewRoom(DoubleRoom);
        SwitchTo(1002);
        Assert.Equal(((10, 2), 1002), (HotelData.CountingStandardStars(), HotelData.HotelId));

        // With 1001's record cut short, its star count must come out as 0 rather than as an
        // exception.
        Truncate($"{HotelFolder}/HotelData");
        Assert.Equal(0, HotelData.GetStarOfHotel(1001));
    }

    [Theory]
    [InlineData(1, 1050, false), InlineData(7, 1000, true)]
    public void An_event_hotel_starts_anew_in_another_week(int daysAway, double coins, bool newWeek)
    {
        SwitchTo(2001);
        Hotel.AddMoney(50, save: true);
        // Kill takes minutes, so days are multiplied by 24 * 60. One day later the 50 coins are
        // still there; seven days later the hotel is back at its preset 1000.
        Kill(daysAway * 24 * 60);

        Load(2001);

        Assert.Equal((coins, newWeek), (Hotel.GetCoin, Hotel.IsNewActivityWeek));
    }

    /// <summary>
    /// The guest checks in on day 3 at 15:00, but hours count from day 0 after the restart.
    /// Quitting at 16:00 puts check-out at hour 35, which is 24 + 11; quitting at 9:00 means the
    /// night is over, so it is hour 11 of the same day.
    /// </summary>
    [Theory]
    [InlineData("3.15:00", 16, 35), InlineData("3.15:00", 9, 11)]
    public void Guests_are_back_after_a_restart_and_leave_on_the_next_morning(string checkIn, int hourAtQuit, int checkOutHour)
    {
        TimeSystem.Instance.SetTime(TimeSpan.Parse(checkIn));
        CheckInGuest().carData!.locateId = 1;
        HotelTime.Data.SetGameTime(hourAtQuit * 3600);
        Saves.SaveGame();
        KillAndLoad();
        var group = HotelData.Guest.groups.Single();
        Assert.Same(group, HotelData.Guest.FindCarOfLocateId(1)!.GroupData);
        Assert.Equal((1, 1), HotelData.GuestRoom.Occupancy());

        // Check-out time is exclusive: at 11:00:00 sharp the group still stays, and one second
        // later it may go.
        TimeSystem.Instance.SetTime(TimeSpan.FromHours(checkOutHour));
        Assert.False(group.IsTime2CheckOut());
        TimeSystem.Instance.SetTime(TimeSpan.FromHours(checkOutHour, seconds: 1));
        Assert.True(group.IsTime2CheckOut());

        Assert.True(HotelData.Guest.CheckOut(group));
        Assert.DoesNotContain(SaveFiles(), file => file.Contains("Guest"));
    }
}
