/*
 * Takes kitchen items through upgrade, rent, buy-out and return, and checks what becomes of their
 * models, seats and users. An item's data changes at once while its model is loaded over later
 * steps, so tests call AwaitModel before they look at a new model or its seats. The last tests
 * cover seat overrides and the camera's zoom on an item.
 */
namespace Larkspur.Core.Tests.Hotel;

public sealed class RoomItemTests : HotelTest
{
    private static RoomItem Table(int locateId) => RoomOf(Kitchen).FindRoomItemOfLocateId(locateId)!;

    /// <summary>
    /// Looked up afresh at each use; Single throws unless exactly one item in the kitchen is
    /// rentable.
    /// </summary>
    private static RoomItem GemItem => RoomOf(Kitchen).roomItems.Single(item => item.ItemData!.Rentable);

    private static void AwaitModel(RoomItem item) => StepUntil(() => !item.IsSpawningItem);

    /// <summary>
    /// Moves the host's time on, not the hotel's clock as JumpTo does, and then steps the game so
    /// that it notices the expiry.
    /// </summary>
    private void LetTheRentRunOut()
    {
        Host.Skip(TimeSpan.FromHours(1));
        Step(5);
    }

    [Fact]
    public void An_upgrade_keeps_the_room_open_and_its_diners_seated_but_for_one_who_left_meanwhile()
    {
        var (table, stayer, leaver) = (Table(1), new SceneObject("stays"), new SceneObject("leaves"));
        table.Preset!.seats[0].SitDown(leaver);
        table.Preset.seats[1].SitDown(stayer);
        var free = RoomOf(Kitchen).ServeRoomSpaceLeft.Value;
        Assert.True(table.LevelUp(null) && Table(4).LevelUp(null));
        // The new model is still loading, so a second upgrade of the same table is refused.
        Assert.False(table.LevelUp(null));
        Assert.Equal(Room.CloseReason.None, RoomOf(Kitchen).IsRoomInOpenStatus());

        // The diner leaves between the upgrade and the arrival of the new model, so the seats
        // carried over must not bring them back.
        RoomOf(Kitchen).OnPeopleLeave(leaver);
        AwaitModel(table);
        Assert.Equal(2, table.ItemData!.level);
        Assert.Equal([null, stayer], table.Preset!.seats[..2].Select(seat => seat.User));
        // Seats were counted with both diners in place; one has left and one has stayed, hence one
        // more than before.
        Assert.Equal(free + 1, RoomOf(Kitchen).ServeRoomSpaceLeft.Value);
    }

    [Fact]
    public void An_item_at_its_top_refuses_another_level_as_a_fault_of_the_tables_and_charges_nothing()
    {
        var table = Table(1);
        // Puts the data straight at the top level, without payment or a new model.
        table.ItemData!.OnLevelUp(table.ItemData.MaxLevelConfig);
        var coins = Coins;

        Assert.False(table.LevelUp(null));
        Assert.Equal(coins, Coins);
        Assert.Contains(Errors, error => error.Contains("道具升级,下级配置未找到: 0"));
        // The data itself throws, whereas LevelUp on the item reports the fault in the log and
        // returns false.
        Assert.Throws<HException>(() => table.ItemData.TryLevelUp(out _));
    }

    [Fact]
    public void A_rented_item_goes_back_when_its_time_is_up_and_can_be_previewed_and_rented_again()
    {
        // The second round shows that a return leaves nothing behind that would block another
        // preview or rent.
        for (var round = 0; round < 2; round++)
        {
            GemItem.OnSelected();
            AwaitModel(GemItem);
            Assert.Equal(RoomItem.PreviewItem.ZeroToOneAlpha, GemItem.SceneObject.FindInChildren<SpriteRenderer>()!.Alpha);
            Assert.True(GemItem.StartRent(null));
            AwaitModel(GemItem);
            Assert.True(GemItem.ItemGameObject.IsAlive());

            LetTheRentRunOut();
            // The return takes away both the level and the sprite, although the item is still
            // selected.
            Assert.Equal((0, null), (GemItem.ItemData!.level, GemItem.SceneObject.FindInChildren<SpriteRenderer>()));
            GemItem.OnUnSelected();
        }

        Assert.False(Table(1).StartRent(null));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_bought_out_item_stays()
    {
        // Refused because nothing is rented yet; the second refusal below comes during the rent,
        // before the gems are added.
        Assert.False(GemItem.BuyRented(null));
        GemItem.StartRent(null);
        AwaitModel(GemItem);
        Assert.False(GemItem.BuyRented(null));

        PlayerData.Data.AddGems(500);
        Assert.True(GemItem.BuyRented(null));
        // The same wait that ends a rent must leave a bought item in place.
        LetTheRentRunOut();
        Assert.True(GemItem is { Unlocked: true, ItemGameObject.IsActive: true } && PlayerData.Data.GetGems < 500);
    }

    [Fact]
    public void An_item_that_falls_back_to_level_0_gives_up_its_seats_and_their_users()
    {
        var (table, seats) = (Table(3), RoomOf(Kitchen).MaxServeRoomSpace);
        // The configuration of the locked state has to be kept before the upgrade, since it is
        // what the data is put back to below.
        var locked = table.ItemConfig;
        table.LevelUp(null);
        AwaitModel(table);
        table.Preset!.seats[0].SitDown(new SceneObject("diner"));

        table.ItemData!.OnLevelUp(locked);
        // The data is already at level 0 here; this call makes the item itself follow, giving up
        // its model and seats.
        table.OnRentReturn();
        Assert.Equal(seats, RoomOf(Kitchen).MaxServeRoomSpace);

        table.LevelUp(null);
        AwaitModel(table);
        // The diner was never told to leave, so a user kept from the earlier model would show up
        // here.
        Assert.All(table.Preset!.seats, seat => Assert.True(seat.Empty));
    }

    /// <summary>
    /// The item is tried with a model of one part and of two, as neither may leave it waiting for a
    /// load that failed.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_model_that_fails_to_load_does_not_lock_its_item(int parts)
    {
        var table = Table(1);
        var setting = table.GetLevelSetting(1);
        setting.objects = [.. Enumerable.Range(0, parts).Select(_ => new ItemObjectSetting())];
        setting.Init(table);
        var children = table.SceneObject.Children.Count;

        var answered = false;
        // Becomes true only when the callback is given null, so a missing callback or an
        // unexpected model makes the wait below run out.
        table.SpawnItem("no_such_model", 1, model => answered = model is null);
        StepUntil(() => answered);
        Step();
        // The failed load must not leave an empty object under the table.
        Assert.Equal(children, table.SceneObject.Children.Count);
        Assert.True(table.LevelUp(null));
    }

    [Fact]
    public void A_placed_item_can_replace_its_model_s_seats()
    {
        var table = Table(1);
        // The pattern holds a single seat, yet the checks are made on seat 1 of the table, so it
        // has to serve for that one too.
        var pattern = new Seat { enter = new(new(1, 2), Direction.Type.Up), place = new(new(3, 4), Direction.Type.Left) };
        var source = new SceneObject("Pattern").Add<RoomItemPreset>(preset => preset.seats = [pattern]);
        var ownEnter = table.Preset!.seats[1].EnterPos;
        table.OverridePreset(new ItemLevelSetting { presetOverrideInfo = new() { preset = source, overrideEnter = false } });

        var seat = table.Preset.seats[1];
        Assert.Equal(ownEnter, seat.EnterPos);
        Assert.Equal(0, Vector2.Distance(table.SceneObject.ToWorld(new Vector2(3, 4)), seat.UsePos), 0.001f);
        // Left is -x, and mirroring the room turns it to +x at the next reading, without the
        // override being applied again.
        Assert.Equal(-Vector2.UnitX, seat.UseDir);

        RoomOf(Kitchen).setting.mirror = true;
        Assert.Equal(Vector2.UnitX, seat.UseDir);
    }

    [Fact]
    public void An_item_with_a_zoom_of_its_own_is_seen_at_it_and_the_next_one_at_the_usual()
    {
        var (close, plain, camera) = (Table(1), Table(4), CameraController.Instance);
        var usual = camera.focusCamera.Size;
        close.CurrLevelSetting.focusSizeOverride = usual / 2;

        close.CameraFocusOnItem(close.GetCenterPosition());
        Assert.Equal(usual / 2, camera.focusCamera.Size);

        // Ends the focus on the first item, so that the next one starts from the usual size and
        // not from the halved one.
        camera.FreeLook();
        Step();
        plain.CameraFocusOnItem(plain.GetCenterPosition());
        Assert.Equal(usual, camera.focusCamera.Size);
    }
}
