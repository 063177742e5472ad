/*
 * Plays guests through a running hotel, from arrival and check-in to queues, room visits and
 * departure, and checks what rooms, groups and the error log hold afterwards. Where a guest has
 * got to is read mostly from the name of its behaviour tree: a test steps the game until that name
 * appears, then acts or asserts. Two helpers at the end bring a guest to a common starting point,
 * and QueueingUnserved builds on Settled. Conditions such as a worker's serve count or the hotel's
 * guest limit must be set before the step they are to influence.
 */
namespace Larkspur.Core.Tests.Agents;

public sealed class GuestTests : RunningHotelTest
{
    private static Room Dining => RoomOf(RoomType.DiningRoom);

    [Fact]
    public void A_pair_shares_one_check_in_and_one_fee()
    {
        var pair = OnFoot(2);
        var hall = RoomOf(RoomType.HallRoom);
        var finished = new List<Order>();
        // The subscription has to stand before the pair checks in, since the order is gone from
        // the hall by the time both are on their way to the room.
        using var watch = hall.orders.Removed.Subscribe(change => finished.Add(change.Value));

        pair.guests.ForEach(guest => UntilIn(guest, "GoGuestRoom"));

        // One removed order that names both guests is what shows that the pair checked in
        // together; two orders of one guest each would fail in Assert.Single.
        Assert.Equal(pair.guests, Assert.Single(finished).orderer.AllOrderer);
        Assert.Equal(2, pair.Room!.Config.size);
        Assert.All(hall.waitLines!.waitLines, line => Assert.Equal(0, line.UserCount));
    }

    [Fact]
    public void Nobody_runs_out_of_patience_while_the_clock_stands()
    {
        var guest = OnFoot(1).Leader;
        var hall = RoomOf(RoomType.HallRoom);
        // With nobody served, the order stays in the hall and the guest is still waiting when the
        // clock is stopped.
        hall.workers[0].controller.SetMaxServeCount(0);
        StepUntil(() => hall.orders.Count == 1, 60);

        TimeSystem.Instance.Active = false;
        // This outlasts the longest wait by 10, so a wait that went on counting with the clock
        // stopped would have ended here, and the check-in below would not follow.
        Run(WaitOrder.SafeTimeout + 10);
        TimeSystem.Instance.Active = true;
        hall.workers[0].controller.SetMaxServeCount(1);

        StepUntil(() => guest.CheckedIn, 20);
    }

    /// <summary>
    /// The count rises after each step, so 1 means that the task ended within the first frame and 3
    /// that a check rate of 3 put its first look off to the third. The cap of 10 turns a wait that
    /// does not end into a failed assertion instead of an endless loop.
    /// </summary>
    [Theory]
    [InlineData("WaitForTheSun:", 1), InlineData("WaitForTheSun: { checkRate: { cd: 3 } }", 3)]
    public void In_the_day_a_wait_for_the_sun_ends_when_it_first_looks_at_the_clock(string yaml, int frames)
    {
        var runner = new SceneObject("Sleeper").Add<TreeRunner>();
        runner.Asset = TreeAsset.FromData(DataNode.Parse(yaml, "test.yaml"));
        runner.Play();
        var ticks = 0;
        for (; runner.IsPlaying && ticks < 10; ticks++)
            Step();

        Assert.Equal((frames, TaskResult.Success), (ticks, runner.Status));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_guest_kept_waiting_gets_angry_and_checks_out()
    {
        var guest = QueueingUnserved();

        UntilIn(guest, "PackAndLeave");
        // The mood is at -100 as packing begins and back at 0 by the time the guest walks off, so
        // the two checks have to be made in different trees.
        Assert.Equal(-100, guest.GuestData.mood);
        Run(5);
        Assert.True(guest.Hud.IsEmoji);

        UntilIn(guest, "WalkLeave");
        Assert.Equal((0, false, false), (guest.GuestData.mood, guest.Hud.IsEmoji, guest.CheckedIn));
        UntilGone(guest.Group);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_queue_moves_on_without_anger_when_its_room_closes()
    {
        var guest = QueueingUnserved();

        // Firing the dining room's employee is what closes it here. The order must then vanish and
        // the guest go on to another action with its mood still at 0, unlike the guest who was
        // kept waiting.
        Hotel.FireWorkerFromRoom(Dining, Dining.GetEmployee(0).id);
        Run(1);

        Assert.Empty(Dining.orders);
        Assert.True(guest.IsState((int)ActionType.Spring));
        Assert.Equal(0, guest.GuestData.mood);
    }

    [Fact]
    public void A_guest_sent_packing_from_the_shower_dresses_and_frees_it()
    {
        var guest = Settled();
        var room = guest.Group.Room!;
        var shower = room.FindRoomItemOfType(ItemType.Bathtub)!;
        // The tub is taken to its top level and the room told of it, in that order, and only then
        // does the test wait for a free place in it.
        shower.ItemData!.OnLevelUp(shower.ItemData.MaxLevelConfig);
        room.OnAfterItemLevelUp(shower);
        StepUntil(() => shower.CanUse(1));
        guest.StartInRoomAction(room, SchedulerGuest.Instance.FindGuestRoomAction(ActionType.Shower)!);
        StepUntil(() => guest.SceneObject.Require<AgentAnimator>().currAnimName == "Shower");
        Assert.True(Wears(guest, GuestController.ModelState.Towel));

        // Nothing is stepped between this call and the checks, so the change of tree, the taking
        // off of the towel and the freeing of the tub must all happen within the call itself.
        guest.PackAndLeave();

        Assert.Equal("PackAndLeave", guest.behaviour.TreeName);
        Assert.False(Wears(guest, GuestController.ModelState.Towel));
        Assert.True(shower.CanUse(1));
    }

    [Fact]
    public void A_mate_who_gave_up_at_the_hall_is_not_waited_for()
    {
        var pair = ByCar(2);
        // The pattern asks for a group of exactly two whose second guest already has a tree
        // playing, so that the mate gives up on the way and not before it has set out.
        StepUntil(() => pair.guests is [_, { behaviour.IsPlaying: true }], 60);

        pair.guests[1].LeaveHotel();
        StepUntil(() => pair.IsCheckedIn, 60);

        UntilGone(pair);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Noon and one at night take the guest through both ways a visit can end.
    /// </summary>
    [Theory]
    [InlineData("12:00"), InlineData("01:00")]
    public void A_guest_whose_mate_has_checked_the_pair_out_goes_home_after_a_visit(string time)
    {
        var pair = OnFoot(2);
        pair.guests.ForEach(guest => UntilIn(guest, "GoGuestRoom"));
        var (stayer, leaver) = (pair.guests[0], pair.guests[1]);
        // The whole pair is checked out while the stayer is still in the hotel. The test goes on
        // only when the leaver has dropped out of the group, which leaves the stayer alone with a
        // check-out already done.
        Hotel.CheckOut(pair);
        leaver.LeaveHotel();
        UntilIn(leaver, "WalkLeave");
        StepUntil(() => pair.guests.Count == 1, 300);

        // What the end of every visit does, by day on to the next room, by night back to bed.
        TimeSystem.Instance.JumpTime(TimeSpan.Parse(time));
        stayer.NextOutRoomAction();

        UntilGone(pair);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_guest_left_without_a_tree_leaves_in_the_end()
    {
        var guest = Settled();
        guest.DisableBehaviour();

        // The time without a tree adds up over the calls: after 599 the guest still does nothing,
        // and 2 more make 601, which is past the limit and sends it packing.
        guest._Update(599);
        Assert.False(guest.behaviour.IsPlaying);
        guest._Update(2);
        Assert.Equal("PackAndLeave", guest.behaviour.TreeName);
    }

    [Fact]
    public void A_guest_that_a_guide_holds_waits_for_it_however_long_and_its_next_tree_lets_it_go()
    {
        var guest = Settled();
        guest.DisableBehaviour();
        guest.HoldForGuide();

        // Far more than the 601 that sends an unheld guest away, and in one call, so only the hold
        // can keep it here.
        guest._Update(3600);
        Assert.False(guest.behaviour.IsPlaying);

        // Starting a tree ends the hold. Once that tree is taken away too, the ordinary limit
        // counts again and 601 is enough.
        guest.StartInRoomAction();
        Assert.False(guest.HeldByGuide);
        guest.DisableBehaviour();
        guest._Update(601);
        Assert.Equal("PackAndLeave", guest.behaviour.TreeName);
    }

    [Fact]
    public void Spawning_a_guest_fails_when_the_hotel_takes_no_more()
    {
        // A limit of 0 refuses even the first guest. The refusal has to show twice, as a failed
        // task and as a single logged error saying that the number of guests is at its limit.
        HotelData.Data.Config.maxGuestCount = 0;
        var runner = new SceneObject("Runner").Add<TreeRunner>();
        runner.Asset = TreeAsset.FromData(DataNode.Parse("SpawnGuest:", "test.yaml"));
        runner.Play();
        StepUntil(() => !runner.IsPlaying);

        Assert.Equal(TaskResult.Failure, runner.Status);
        Assert.Contains("游客数爆满", Assert.Single(Errors));
    }

    [Fact]
    public void Guests_are_made_without_going_to_check_in_and_not_at_all_in_a_full_hotel()
    {
        var at = MapHelper.Instance.RandomWalkSpawnPoint().Get(0).position;
        var one = Await(Hotel.GenerateGuest(2, at));
        var pair = Await(Hotel.GenerateWalkingGuests(2, [at, at]));
        // One more frame gives a tree that would only start on the next step the chance to show
        // itself before the check that none is playing.
        Step();
        Assert.Equal(("guest2", 2), (one.Leader.GuestData.Config.model1, pair.guests.Count));
        Assert.All(one.guests.Concat(pair.guests), guest => Assert.False(guest.behaviour.IsPlaying));

        HotelData.Data.Config.maxGuestCount = 0;
        // A full hotel answers with null and a logged error instead of an exception. Await hands
        // the null through, as its "!" only quiets the compiler.
        Assert.Null(Await(Hotel.GenerateGuest(2, at)));
        Assert.Null(Await(Hotel.GenerateWalkingGuests(1, [at])));
        Assert.Equal(2, Errors.Count(error => error.Contains("游客数爆满")));
    }

    [Fact]
    public async Task A_guest_whose_look_does_not_load_leaves_nothing_behind()
    {
        // The template throws when it is built and is registered under the name from which the
        // look of guest2 is loaded, so the arrival fails halfway, at its look.
        var torn = Template.FromCode("torn", _ => throw new InvalidDataException("torn"));
        Content.Register(AssetHelper.GuestModel2Prefab("guest2"), torn);
        var at = MapHelper.Instance.RandomWalkSpawnPoint().Get(0).position;
        var arrival = Hotel.GenerateGuest(2, at);
        StepUntil(() => arrival.IsCompleted);
        Step();

        var failure = Assert.Throws<InvalidOperationException>(() => arrival.GetAwaiter().GetResult());
        Assert.Contains("did not load", failure.Message);
        // Inactive objects are searched too, since a half-made guest could be left behind hidden.
        Assert.DoesNotContain(World.FindAll<GuestController>(includeInactive: true), guest => guest.GuestData is null);
        Assert.DoesNotContain(World.FindAll<Figure>(includeInactive: true), look => look.SceneObject.Name == "guest2");
        Assert.Contains(Errors, error => error.Contains("torn"));

        // Without a record to fill, the same failure is only an answer of none.
        var model = Hotel.SpawnGuestModel("guest1", "guest2", at);
        StepUntil(() => model.IsCompleted);
        Assert.Null(await model);
        Assert.DoesNotContain(World.FindAll<Figure>(includeInactive: true), look => look.SceneObject.Name == "guest2");
        Errors.Clear();
    }

    [Fact]
    public void A_guest_of_a_kind_that_is_gone_fails_only_its_own_arrival()
    {
        // As a saved record whose row of the guest table has since been dropped.
        var record = HotelData.Guest.SpawnGuest(2);
        // The id and the group stay as they were and only the model changes, to one without a row
        // in the table, so that the lookup of the guest's kind is what fails.
        record.Guests[0] = new GuestData { id = record.Guests[0].id, model = 987654, groupId = record.id };
        var at = MapHelper.Instance.RandomWalkSpawnPoint().Get(0).position;

        var lost = Hotel.SpawnGuest(record.Guests[0], at);
        // No step comes before this, so the task must already have failed when the call returns.
        // Its Exception is an AggregateException, hence the look at the inner one.
        Assert.IsType<ConfigException>(lost.Exception?.InnerException);

        // Its mate still arrives, and the group's arrival fails once both have been tried.
        var arrival = Hotel.GenerateWalkingGuests(record, 2, [at, at]);
        StepUntil(() => arrival.IsCompleted);
        Assert.IsType<ConfigException>(arrival.Exception?.InnerException);
        Assert.NotNull(Hotel.FindGuest(record.Guests[1].id));
    }

    /// <summary>
    /// A body that has no child of that name counts as not wearing it, just as one whose child is
    /// inactive.
    /// </summary>
    private static bool Wears(GuestController guest, string cloth) =>
        guest.SceneObject.Require<AgentAnimator3D>().actRoot.Children.Any(body => body.Find(cloth) is { IsActive: true });

    /// <summary>
    /// Both waits are needed: before check-in the tree is not GoGuestRoom either, so waiting only
    /// for it to be over would return a guest who has yet to check in.
    /// </summary>
    private static GuestController Settled()
    {
        var guest = OnFoot(1).Leader;
        UntilIn(guest, "GoGuestRoom");
        StepUntil(() => guest.behaviour.TreeName != "GoGuestRoom", 60);
        return guest;
    }

    private static GuestController QueueingUnserved()
    {
        var guest = Settled();
        // This must come before the guest is sent, or its order could be served and gone before
        // the test sees it.
        Dining.workers[0].controller.SetMaxServeCount(0);
        guest.StartOutRoomAction(RoomType.DiningRoom);
        StepUntil(() => Dining.orders.Count == 1, 60);
        return guest;
    }
}
