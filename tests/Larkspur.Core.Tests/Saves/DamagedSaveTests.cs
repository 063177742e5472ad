/*
 * Damages the files of a save and checks what the next load makes of them. A main record, such as
 * the player, the gems or the hotel's coins, has to stop the load with a SaveFileException and
 * leave the disk as it was. Other records are moved to the Damaged folder, made anew and cost only
 * themselves. Most tests build some state, end the session, spoil a file and load again; a second
 * load then shows that the repair itself was saved. PutInPlaceOf puts something that is no file at
 * a record's path, and SpyingStore tells in what order records are written.
 */
using static Larkspur.Core.Tests.Saves.SmallTables;

namespace Larkspur.Core.Tests.Saves;

public sealed class DamagedSaveTests : SaveTest
{
    [Theory]
    [InlineData("Local/PlayerData"), InlineData("PlayerGems"), InlineData("HotelData")]
    [InlineData("HotelCoin"), InlineData("ToyPlaceData/")]
    public void An_unreadable_main_record_stops_the_load_and_changes_no_file(string name)
    {
        Player.FindToy(1)!.Place(null, Vector2.One, true);
        // Single throws unless exactly one path holds the fragment. The ToyPlaceData/ case
        // therefore needs the one toy that was placed above.
        var file = SaveFiles().Single(file => file.Contains(name));
        Kill();
        Truncate(file);
        // Taken after the damage, so the comparison covers the damaged file as well: it must be
        // neither repaired nor moved.
        var before = SaveBytes();

        var error = Assert.Throws<SaveFileException>(() => Load());
        // Leaving the game after a failed load must not write either, or the half-loaded state
        // would replace records that are still good.
        Saves.SaveBeforeLeaving();

        Assert.EndsWith(file, error.Message);
        Assert.Equal(before, SaveBytes());
    }

    /// <summary>
    /// The texts are valid JSON with an unknown field only, a word where a number belongs, no
    /// field, or a list instead of an object.
    /// </summary>
    [Theory]
    [InlineData("Local/PlayerData", """{"foo":{"bar":1}}"""), InlineData("PlayerGems", """{"foo":{"bar":1}}""")]
    [InlineData("HotelCoin", """{"foo":{"bar":1}}"""), InlineData("HotelCoin", """{"coin":"lots"}""")]
    [InlineData("HotelCoin", "{}"), InlineData("HotelData", "[1,2]")]
    public void A_main_record_of_another_shape_stops_the_load_and_changes_no_file(string name, string text)
    {
        HotelData.Coin.SetCoin(7346, true);
        var file = SaveFiles().Single(file => file.EndsWith(name, StringComparison.Ordinal));
        // Written by the saver and not straight to the disk, so that the file can be read and only
        // its shape is wrong.
        Saves.GetSaver.SaveRawString(file, text);
        Kill();
        var before = SaveBytes();

        var error = Assert.Throws<SaveFileException>(() => Load());
        Saves.SaveBeforeLeaving();

        Assert.EndsWith(file, error.Message);
        Assert.Equal(before, SaveBytes());
    }

    [Theory]
    [InlineData("Hotel1001/HotelCoin", "folder"), InlineData("PlayerGems", "folder"), InlineData("Hotel1001/HotelData", "folder")]
    [InlineData("Hotel1001/HotelCoin", "loop"), InlineData("PlayerData", "loop")]
    public void A_main_record_that_is_no_file_stops_the_load_and_changes_nothing(string name, string instead)
    {
        HotelData.Coin.SetCoin(7346, true);
        var file = $"{PlayerFolder}/{name}";
        Kill();
        PutInPlaceOf(file, instead);
        // Held gives the bytes of the other files and, if it is listed, the bare path of the
        // replaced one. The file inside a folder has a path of its own, so its bytes are compared
        // too.
        var before = Held();

        var error = Assert.Throws<SaveFileException>(() => Load());
        Saves.SaveBeforeLeaving();

        Assert.EndsWith(file, error.Message);
        Assert.Equal(before, Held());
        // With false only the first step of the link is read. Following a link that leads to
        // itself to its end would throw.
        Assert.True(Directory.Exists(OnDisk(file)) || File.ResolveLinkTarget(OnDisk(file), false) is not null);

        // The looping link has no bytes to compare, but its path must stay taken.
        string[] Held() =>
            [.. SaveBytes(SaveFiles().Where(other => other != file)), .. SaveFiles().Where(other => other == file)];
    }

    [Theory]
    [InlineData("LuckyDrawData", "folder"), InlineData("Hotel1001/HotelTime", "folder"), InlineData("LuckyDrawData", "loop")]
    public void A_side_record_that_is_no_file_is_set_aside_and_made_anew_where_it_is_first_used(string name, string instead)
    {
        var file = $"{PlayerFolder}/{name}";
        Kill();
        PutInPlaceOf(file, instead);

        Load();
        // The draw's record is first used here, after the load, so in its two cases this is the
        // step that meets the obstacle.
        LuckyDrawData.Data.AddCash(3);
        Saves.SaveGame();
        // The files and errors are looked at only after the disk has caught up with the save.
        SaveSystem.AwaitDisk();
        Step();

        Assert.Contains(Errors, error => error.Contains(name));
        // Lists entries and not just files, because what was set aside is itself a folder or a
        // link.
        var setAside =
            Directory.GetFileSystemEntries(OnDisk("Damaged"), Path.GetFileName(file) + ".*", SearchOption.AllDirectories);
        Assert.Single(setAside);
        // The first load had to report the obstacle; from here on an error would mean that it was
        // not cleared away.
        Errors.Clear();
        QuitAndLoad();
        Assert.Equal(3, LuckyDrawData.Data.totalCash.Value);
        Assert.True(File.Exists(OnDisk(file)));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Both numbers fit a double but not a float, whose range ends near 3.4e38 on either side:
    /// -1e39 lies just beyond it and 1e308 far beyond.
    /// </summary>
    [Theory]
    [InlineData("PlayerData", """{"id":"Local","leftDoubleTime":1e308}""")]
    [InlineData("PlayerData", """{"id":"Local","maxDoubleTime":-1e39}""")]
    public void A_main_record_with_a_number_no_field_can_hold_stops_the_load(string name, string text)
    {
        var file = $"{PlayerFolder}/{name}";
        Saves.GetSaver.SaveRawString(file, text);
        Kill();
        var before = SaveBytes();

        var error = Assert.Throws<SaveFileException>(() => Load());

        Assert.EndsWith(file, error.Message);
        // The outer exception names the file and the inner one gives the cause.
        Assert.Contains("32-bit", error.InnerException!.Message);
        Assert.Equal(before, SaveBytes());
    }

    [Theory]
    [InlineData("Hotel1001/RoomData/1001"), InlineData("Hotel1001/ItemData/1001_2"), InlineData("Hotel1001/HotelTime")]
    [InlineData("OperatorData/1")]
    public void Any_other_record_of_another_shape_is_set_aside_and_repaired(string name)
    {
        Player.AddNewOperator(Chef);
        LevelUp(Bed);
        Saves.GetSaver.SaveRawString($"{PlayerFolder}/{name}", """{"foo":{"bar":1}}""");

        KillAndLoad();

        Assert.Contains(Errors, error => error.Contains(name));
        Assert.Single(Directory.GetFiles(OnDisk("Damaged"), "*", SearchOption.AllDirectories));
        Errors.Clear();
        QuitAndLoad();
        // The 800 coins are the 1000 of a new game less the 200 for the bed's level, so the coin
        // record was not touched by the repair.
        Assert.Equal((5, 800.0), (Hotel.AllRooms.Count(), Hotel.GetCoin));
        // Shows that the repaired record was written back over the bad text, and not just replaced
        // in memory.
        Assert.NotEqual("""{"foo":{"bar":1}}""", Saves.LoadRawString($"{PlayerFolder}/{name}"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void An_older_record_that_lacks_newer_fields_is_still_read()
    {
        // Missing fields are accepted as long as coin is there; the empty object, which lacks that
        // too, stops the load in the test of other shapes.
        Saves.GetSaver.SaveRawString($"{HotelFolder}/HotelCoin", """{"coin":7346}""");

        KillAndLoad();

        Assert.Equal(7346, Hotel.GetCoin);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("Hotel1001/HotelCoin"), InlineData("Hotel1001/RoomData/1001"), InlineData("Hotel1001/ItemData/1001_2")]
    [InlineData("PlayerGems"), InlineData("OperatorData/1")]
    public void A_plain_record_is_encrypted_in_place_whatever_else_is_encrypted(string name)
    {
        Player.AddNewOperator(Chef);
        LevelUp(Bed);
        HotelData.Coin.SetCoin(7346, true);
        var file = $"{PlayerFolder}/{name}";
        var text = Saves.LoadRawString(file);
        // Bypasses the saver, so this one file holds plain text while the others stay encrypted.
        File.WriteAllText(OnDisk(file), text);

        KillAndLoad();

        Assert.Empty(Errors);
        Assert.Equal((2, 7346.0), (Bed.level, Hotel.GetCoin));
        Assert.Equal(text, Saves.LoadRawString(file));
        // The loader still gives the same text, but the bytes on the disk no longer are that text:
        // the load has encrypted the file.
        Assert.NotEqual(text, File.ReadAllText(OnDisk(file)));
        Assert.False(Directory.Exists(OnDisk("Damaged")));
    }

    [Fact]
    public void A_save_under_another_password_is_left_alone()
    {
        File.WriteAllText(OnDisk("settings.json"), """{ "save": { "password": "other" } }""");
        Kill();
        // Another password makes sound files unreadable. If they were treated as damaged side
        // records they would be moved away, so the load must stop before it changes a byte.
        var before = SaveBytes();

        Assert.Throws<SaveFileException>(() => Load());
        Assert.Equal(before, SaveBytes());
    }

    [Theory]
    [InlineData("Hotel1001/RoomData/1001"), InlineData("Hotel1001/ItemData/1001_2"), InlineData("Hotel1001/HotelTime")]
    [InlineData("ToyData/2"), InlineData("OperatorData/1")]
    public void Any_other_bad_file_is_set_aside_and_costs_only_itself(string name)
    {
        Player.AddNewOperator(Chef);
        LevelUp(Bed);
        Truncate($"{PlayerFolder}/{name}");

        KillAndLoad();
        Assert.Contains(Errors, error => error.Contains(name));
        // The 20 bytes are what Truncate leaves of a file, so the bad file was moved as it was.
        // Single also shows that nothing else was set aside.
        Assert.Equal(20, new FileInfo(Directory.GetFiles(OnDisk("Damaged"), "*", SearchOption.AllDirectories).Single()).Length);

        Errors.Clear();
        QuitAndLoad();
        Assert.Equal((5, 2, 0, 800.0), (Hotel.AllRooms.Count(), Bed.level, GemItem.level, Hotel.GetCoin));
        Assert.Empty(Errors);
    }

    // The hotel's clock is read as its start computes the time away, which stopped the load before any file was named.
    [Theory]
    [InlineData(-5L), InlineData(9_000_000_000_000_000_000L)]
    public void A_clock_stamped_beyond_every_date_starts_the_hotel_all_the_same(long ticks)
    {
        Kill();
        // Ticks of a DateTime run from 0 to about 3.16e18. One case lies below that range and the
        // other, 9e18, above it, though both fit a long.
        Saves.GetSaver.SaveRawString($"{PlayerFolder}/Hotel1001/HotelTime", $$"""{"gameTime":46800,"realTime":{{ticks}}}""");

        Load();
        QuitAndLoad();

        // The record has the right shape, so a senseless time in it is no reason to set it aside.
        Assert.False(Directory.Exists(OnDisk("Damaged")));
        Assert.Empty(Errors);
    }

    // Only files are listed in a folder of records, so a folder in the place of one was never met, and every later save of
    // it failed together with the rest of its batch.
    [Theory]
    [InlineData("Hotel1001/ItemData/1001_2"), InlineData("Hotel1001/RoomData/1001"), InlineData("OperatorData/1")]
    public void A_folder_in_the_place_of_one_of_many_records_is_set_aside_whole_and_saving_works(string name)
    {
        Player.AddNewOperator(Chef);
        LevelUp(Bed);
        Saves.SaveGame();
        var file = $"{PlayerFolder}/{name}";
        Kill();
        PutInPlaceOf(file, "folder");

        Load();
        // This save writes to the path where the folder stood, and would fail if the load had left
        // it there.
        Saves.SaveGame();
        Errors.Clear();
        QuitAndLoad();

        Assert.True(File.Exists(OnDisk(file)));
        // The folder must be moved with its content, which the file inside it proves.
        var inner = Directory.GetFiles(OnDisk("Damaged"), "inner", SearchOption.AllDirectories);
        Assert.Equal("kept", File.ReadAllText(inner.Single()));
        Assert.Empty(Errors);
    }

    // Past 2 GB a file cannot be read whole, which was taken for the disk refusing, and stopped the load. Without holes the
    // file would fill the disk twice over.
    [Fact]
    public void A_huge_file_is_moved_aside_unread_and_costs_only_itself()
    {
        LevelUp(Bed);
        var file = $"{PlayerFolder}/Hotel1001/ItemData/1001_2";
        Kill();
        // The using block closes the file before the load opens it. SetLength gives it 3 GiB
        // without writing any data, so a file system with sparse files stores next to nothing.
        using (var huge = File.OpenWrite(OnDisk(file)))
            huge.SetLength(3L << 30);

        Load();
        Errors.Clear();
        QuitAndLoad();

        var setAside = Directory.GetFiles(OnDisk("Damaged"), "1001_2.*", SearchOption.AllDirectories);
        Assert.Equal(3L << 30, new FileInfo(setAside.Single()).Length);
        // A small file at the old path is the new record, written after the huge one was moved.
        Assert.True(new FileInfo(OnDisk(file)).Length < 1000);
        Assert.Empty(Errors);
    }

    [Fact]
    public void What_cannot_be_earned_again_comes_back_as_new_when_its_file_is_damaged()
    {
        Player.AddNewOperator(Chef);
        Player.TrainOperator(Chef, OpStatsType.Iq);
        Player.School.UnlockSlot(2);
        Hotel.BuildNewRoom(DoubleRoom);
        Room(DoubleRoom).items[0].OnLevelUp();
        Saves.SaveGame();
        string[] names = [$"OperatorData/{Chef}", "SchoolSlotData/2", "ToyData/1", $"Hotel1001/RoomData/{DoubleRoom}"];
        foreach (var name in names)
            Truncate($"{PlayerFolder}/{name}");

        KillAndLoad();
        // The second load reads what the first one repaired, with no orderly quit between them
        // that could have saved it.
        KillAndLoad();
        Errors.Clear();

        // The chef was seated before slot 2 was unlocked, so the slot that holds the lesson is not
        // among the damaged ones.
        Assert.True(Player.FindOperator(Chef)!.IsTraining);
        Assert.True(Player.School.FindOfId(2)!.IsEmpty);
        Assert.NotNull(Player.FindToy(1));
        Assert.True(Room(DoubleRoom).unlocked);
    }

    [Fact]
    public void A_check_in_that_is_cut_short_leaves_nobody_behind()
    {
        // Put in place just before the check-in, so the last path noted belongs to the check-in.
        // Deleting that file leaves the disk as if the game had died before its final write.
        var spy = new SpyingStore();
        Saves.SetSaver(spy);
        CheckInGuest();
        File.Delete(OnDisk(spy.Written[^1]));

        KillAndLoad();

        Assert.DoesNotContain(SaveFiles(), file => file.Contains("/Guest"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_missing_room_folder_and_a_room_without_preset_are_survived()
    {
        LevelUp(Bed);
        Directory.Delete(OnDisk($"{HotelFolder}/RoomData"), recursive: true);
        // Has to follow the deletion, which would otherwise take this record along with the
        // folder.
        new RoomData { id = 9001 }.Save();

        KillAndLoad();

        Assert.Equal([SingleRoom, DoubleRoom, Dining, Parking, Power], Hotel.AllRooms.Select(room => room.id));
        // Item records lie in a folder of their own, so the bed keeps its level although the
        // room's record is gone.
        Assert.Equal(2, Bed.level);
        Assert.Empty(Hotel.FindRoomsOfType(RoomType.BarRoom));
    }

    [Fact]
    public void A_group_whose_guests_are_gone_is_dropped_and_frees_its_room()
    {
        CheckInGuest();
        Directory.Delete(OnDisk($"{HotelFolder}/GuestData"), recursive: true);

        KillAndLoad();

        Assert.Empty(HotelData.Guest.groups);
        Assert.DoesNotContain(SaveFiles(), file => file.Contains("GuestGroupData"));
        // A group left without guests would otherwise keep the hotel's one free room occupied.
        Assert.Equal(1, HotelData.GuestRoom.CountRoomLeft());
    }

    [Fact]
    public void Plain_files_are_encrypted_in_place_with_all_their_content()
    {
        GrownPet();
        Saves.SaveGame();
        // The texts are read through the loader, hence decrypted, and serve both as the plain
        // files and as the expected result.
        var texts = SaveFiles().ToDictionary(file => file, Saves.LoadRawString);
        foreach (var (file, text) in texts)
            File.WriteAllText(OnDisk(file), text);

        KillAndLoad();

        Assert.Equal(texts, SaveFiles().ToDictionary(file => file, Saves.LoadRawString));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_new_hotel_writes_its_own_record_last()
    {
        var spy = new SpyingStore();
        Saves.SetSaver(spy);

        SwitchTo(1002);

        // As HotelData comes last, a creation that is cut short leaves a hotel without that
        // record, and not one that has it but lacks others.
        Assert.Equal("Save/Local/Hotel1002/HotelData", spy.Written[^1]);
        Assert.Contains("Save/Local/Hotel1002/HotelCoin", spy.Written);
    }

    private sealed class SpyingStore : LocalSaveAdapter
    {
        public List<string> Written { get; } = [];

        public override void SaveRawString(string file, string data)
        {
            // Noted before the write is passed on, so the list keeps the order of the calls and
            // would hold a write that fails as well.
            Written.Add(file);
            base.SaveRawString(file, data);
        }
    }

    /// <summary>A folder with something in it, or a link that leads to itself, where the file was.</summary>
    private void PutInPlaceOf(string file, string instead)
    {
        // Delete accepts a file that does not exist, so a record that was not yet saved can be
        // replaced too.
        File.Delete(OnDisk(file));
        if (instead == "folder")
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(OnDisk(file)).FullName, "inner"), "kept");
        else
            File.CreateSymbolicLink(OnDisk(file), OnDisk(file));
    }
}
