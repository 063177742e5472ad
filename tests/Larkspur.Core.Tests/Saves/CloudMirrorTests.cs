/*
 * Checks that a save and its copy in the cloud database can replace each other without loss. The
 * constructor leaves a local save under the account's id that the cloud has not seen. StartUp acts
 * as a new launch over the same cloud.db and returns the running Reconcile, which uploads a local
 * save or downloads a missing one; Finish steps the engine until it is done. Load must follow
 * before a test plays on.
 */
using Larkspur.Services.Cloud;
using static Larkspur.Core.Tests.Saves.SmallTables;

namespace Larkspur.Core.Tests.Saves;

/// <summary>The mirror over the real SQLite stand-in.</summary>
public sealed class CloudMirrorTests : SaveTest
{
    private const string Account = "Save/ann";

    private SqliteCloudDatabase _cloud = null!;

    public CloudMirrorTests()
    {
        // A save that was played under the account's id before any of it reached the cloud.
        GrownPet();
        JigsawData.CollectInMap(1001);
        Player.AddGems(7);
        LevelUp(Bed);
        // The order matters: the folder is copied first, the id is changed so that SaveGame writes
        // under ann, and the old folder goes last.
        Saves.CopyPlayerFolder("ann");
        Player.SetPlayerId("ann");
        Saves.SaveGame();
        Saves.DeleteFolder(PlayerFolder);
    }

    public override void Dispose()
    {
        _cloud.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_lost_save_comes_back_whole_and_uploading_changes_no_local_record()
    {
        var before = SaveBytes();
        Finish(StartUp());
        // PlayerSdkData is left out because it records which parts were uploaded, and the upload
        // itself changes it.
        Assert.Equal(before, SaveBytes().Where(file => !file.Contains(nameof(PlayerSdkData))));
        var texts = SaveFiles().ToDictionary(file => file, Saves.LoadRawString);
        Assert.Equal([$"{Account}/Hotel1001/HotelData", $"{Account}/PlayerData"], PlayerSdkData.Data.syncs.Order());

        LoseLocalSave();
        Finish(StartUp());

        Assert.Equal(texts, SaveFiles().ToDictionary(file => file, Saves.LoadRawString));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Changes_made_offline_outlive_a_quit_and_keep_their_order()
    {
        Finish(StartUp());
        Load();
        CloudDatabaseAdapter.SetOffline(true);
        Player.AddGems(1);
        Player.AddGems(1);
        PetData.Release(PetData.Collection.Single());

        // With the local files gone, the offline changes can come back only from the database
        // file.
        LoseLocalSave();
        Finish(StartUp());
        Load();

        // 7 gems from the constructor and two single ones make 9; the other 10 come with the pet's
        // release.
        Assert.Equal((19u, 0), (Player.GetGems, PetData.Collection.Count));
    }

    [Theory]
    [InlineData(StandInFault.Fail), InlineData(StandInFault.Cancel), InlineData(StandInFault.Hang)]
    public void A_read_that_does_not_work_is_an_error_and_not_an_empty_account(StandInFault fault)
    {
        LoseLocalSave();
        var sync = StartUp(fault);
        Step(10);
        // Fail and Cancel end the read within ten steps. Hang ends only after the 61 seconds below
        // and must then give the same IOException.
        Assert.Equal(fault != StandInFault.Hang, sync.IsCompleted);

        Pass(61);

        Assert.Throws<IOException>(() => Finish(sync));
        Assert.False(Directory.Exists(OnDisk("Save")));
    }

    [Fact]
    public void A_failed_upload_lets_the_game_start_and_is_not_marked_as_done()
    {
        // The local save is still there, so the failed upload must not throw: Finish would pass
        // the exception on.
        Finish(StartUp(StandInFault.Fail));

        Assert.Empty(PlayerSdkData.Data.syncs);
    }

    [Fact]
    public void A_change_that_the_cloud_missed_is_made_good_at_the_next_load()
    {
        Finish(StartUp());
        Load();
        _cloud.Fault = StandInFault.Fail;
        Player.AddGems(5);
        Step(3);
        Errors.Clear();

        // This start still has the local save and sends the missed 5 gems. Only then is the save
        // deleted, so the 12 = 7 + 5 must have come from the cloud.
        Finish(StartUp());
        LoseLocalSave();
        Finish(StartUp());
        Load();

        Assert.Equal(12u, Player.GetGems);
    }

    [Fact]
    public void The_copies_read_for_an_upload_leave_no_rent_counting()
    {
        Kill();
        SavePath.SetPath("ann", "1001");
        Load();
        GemItem.Rent(GemItem.Config.Next!);
        Finish(StartUp());
        Load();
        SwitchTo(1002);
        var before = SaveBytes();

        // A rent still running in a copy would end in this time and write to the files of a hotel
        // that is not loaded.
        Pass(601);

        Assert.Equal(before, SaveBytes());
    }

    [Theory]
    [InlineData("ToyData/2", """{"id":"two"}""")]
    [InlineData("Hotel1001/HotelCoin", """{"foo":{"bar":1}}""")]
    [InlineData("PlayerGems", """{"foo":1}""")]
    public void A_download_with_one_bad_node_writes_nothing(string node, string json)
    {
        // A node of another shape is as bad as one that does not parse: read as a blank record it would reset the purse.
        Finish(StartUp());
        Finish(_cloud.Set($"{Account}/{node}", json));
        LoseLocalSave();

        Assert.ThrowsAny<System.Text.Json.JsonException>(() => Finish(StartUp()));
        // One bad node stops the whole download before the first file, so no half-restored save is
        // left.
        Assert.False(Directory.Exists(OnDisk("Save")));
        Assert.True(CloudDatabaseAdapter.Current!.IsDatabaseWritable());
    }

    [Fact]
    public void Keys_that_name_no_record_are_skipped()
    {
        Finish(StartUp());
        var files = SaveFiles();
        // As a file name the two dots would lead out of the toys' folder; the key has to be
        // skipped, not followed.
        Finish(_cloud.Set($"{Account}/ToyData/..", """{"id":9}"""));
        Finish(_cloud.Set($"{Account}/Hotel1001/RoomData/777", """{"id":777}"""));
        LoseLocalSave();

        Finish(StartUp());

        Assert.Equal(files, SaveFiles());
    }

    [Fact]
    public void When_the_disk_refuses_the_cloud_is_written_and_the_record_stays_dirty()
    {
        Finish(StartUp());
        Load();

        // The block covers just this one call. The cloud still gets 7 + 1 = 8, and the dirty mark
        // shows that the disk does not have it yet.
        using (BlockWrites($"{Account}/PlayerGems"))
            Player.AddGems(1);

        Assert.True(Player.Gems.IsDirty);
        Assert.Equal(8L, Finish(_cloud.Read(Account)).FindChild("PlayerGems", "gems").Value);
    }

    [Fact]
    public void Nothing_of_an_anonymous_player_goes_to_the_cloud_and_nobody_reads_anothers_tree()
    {
        Finish(StartUp(anonymous: true));
        Load();
        Hotel.BuildNewRoom(DoubleRoom);

        var read = _cloud.Read(Account);
        Assert.False(read.IsCompleted);
        Assert.False(Finish(read).Exists);
        // "Save/anna" begins with the same letters as "Save/ann", so comparing plain text prefixes
        // would let it through.
        Assert.Throws<UnauthorizedAccessException>(() => Finish(_cloud.Read("Save/anna")));
    }

    /// <summary>
    /// Tasks go on only while the engine steps. Completion is asserted first, because GetResult
    /// would block for good on an unfinished task; it also throws the original exception, which the
    /// Throws assertions need.
    /// </summary>
    private static void Finish(Task task)
    {
        Step(10);
        Assert.True(task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    private static T Finish<T>(Task<T> task)
    {
        // The cast selects the other overload; without it this method would call itself without
        // end.
        Finish((Task)task);
        return task.Result;
    }

    private void LoseLocalSave() => Directory.Delete(OnDisk("Save"), recursive: true);

    /// <summary>
    /// Closes the old database before a new one opens the same file; on the first call there is
    /// none yet. The fault is set before Reconcile begins, and the task is returned unfinished so
    /// that a test can watch it or let it fail.
    /// </summary>
    private Task StartUp(StandInFault fault = StandInFault.None, bool anonymous = false)
    {
        _cloud?.Dispose();
        Kill();
        _cloud = new SqliteCloudDatabase(OnDisk("cloud.db"), "device", () => "ann") { Fault = fault };
        var mirror = new CloudDatabaseAdapter(_cloud, () => anonymous);
        Saves.SetSaver(mirror);
        SavePath.SetPath("ann", "1001");
        return mirror.Reconcile();
    }
}
