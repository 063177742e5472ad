/*
 * Checks that a tree's run, once given back, serves another runner with nothing left over from the
 * one before. The tests mostly take the same path: a first runner gets an asset and its run is
 * kept aside, the tree is given back by clearing Asset or destroying the object, and a second
 * runner then takes the same asset. Assert.Same proves that both held one run object, without
 * which the later checks would say nothing about reuse. Walker and Finder build the runners
 * without playing them, so a test can add handlers first. Late answers are provoked with slow
 * searches over the shared static PathFinder.People.
 */
using System.Reflection;

namespace Larkspur.Core.Tests.Agents;

/// <summary>A crowd's trees are reused: whatever served one guest must not reach the next.</summary>
public sealed class TreeReuseTests : TreeTest
{
    /// <summary>
    /// Goal is deliberately fractional, because the tree asks for forceEndPosition and the arrival
    /// checks allow only 0.01 of distance from this exact point.
    /// </summary>
    private static readonly Vector2 Start = Iso.ToWorld(1, 1), Goal = Iso.ToWorld(7.03f, 1.07f);

    /// <summary>
    /// Walkers in a test share this one asset, which is what lets a later walker receive the run of
    /// an earlier one. The name $me is bound in Walker.
    /// </summary>
    private readonly TreeAsset _walk = TreeAsset
        .FromData(DataNode.Parse("MoveTowards: { target: $me, forceEndPosition: true }", "test.yaml"));

    public TreeReuseTests()
    {
        // The graph is static and some tests put a walled one in its place. xUnit builds the class
        // anew for each test case, so this gives every case an open map again.
        PathFinder.People = new PathGraph(Vector2.Zero, new Vector2(10));
        PathFinder.People.Fill(Vector2.Zero, new Vector2(10), PathCell.Open);
    }

    [Theory]
    [InlineData("guests"), InlineData("cars"), InlineData("staff"), InlineData("sponsor")]
    public void The_trees_that_agents_start_all_day_are_reused(string folder)
    {
        var trees = Content.Files($"trees/{folder}").ToList();

        // Without this an empty or misnamed folder would pass, since the check below would have
        // nothing to look at.
        Assert.NotEmpty(trees);
        Assert.All(trees, file => Assert.True(TreeAsset.FromData(Content.ReadData(file)).IsReused, file));
    }

    [Fact]
    public void A_reused_move_walks_its_new_mover_to_where_the_last_one_already_went()
    {
        var first = Walker(Start, Goal);
        var move = first.RequireRun<MoveTowards.Run>();
        var oldHeard = 0;
        // This handler belongs to the first walk. It stays at one call only if reuse drops the
        // handlers of the previous user.
        move.PathComplete.Add(_ => oldHeard++);
        PlayOut(first);
        first.SceneObject.Destroy();
        // The run has to be back before the second walker asks for one, or the Assert.Same below
        // would fail.
        Tick(2);

        var next = Walker(Start, Goal);
        var heard = 0;
        Assert.Same(move, next.RequireRun<MoveTowards.Run>());
        move.PathComplete.Add(_ => heard++);
        var frames = PlayOut(next);

        // At 60 frames a second and one unit of distance a second, the walk lasts as many seconds
        // as the distance, with 0.3 seconds or 18 frames to spare. A run that still believed it
        // had arrived would end far too early.
        Assert.InRange(frames / 60f, Vector2.Distance(Start, Goal), Vector2.Distance(Start, Goal) + 0.3f);
        Assert.True(Vector2.Distance(next.SceneObject.Position2D, Goal) <= 0.01f);
        Assert.Equal((1, 1), (oldHeard, heard));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_path_answered_after_its_tree_was_reused_is_dropped()
    {
        // A wall across the map with a gap at its far end makes the first search last many frames.
        PathFinder.People = new PathGraph(Vector2.Zero, new Vector2(40));
        PathFinder.People.Fill(Vector2.Zero, new Vector2(40), PathCell.Open);
        PathFinder.People.Obstruct(new Vector2(20, 0), new Vector2(21, 39));
        var first = Walker(Iso.ToWorld(1, 1), Iso.ToWorld(38, 1));
        var move = first.RequireRun<MoveTowards.Run>();
        // One tick starts the search, and clearing the asset then gives the run back while the
        // answer is still outstanding.
        first.Play();
        Tick();
        first.Asset = null;
        Tick();

        var next = Walker(Start, Goal);
        var heard = 0;
        Assert.Same(move, next.RequireRun<MoveTowards.Run>());
        move.PathComplete.Add(_ => heard++);
        PlayOut(next);
        // The walk may end before the abandoned search does, so these extra frames give its late
        // answer time to turn up and be counted.
        Tick(120);

        Assert.Equal(1, heard);
        Assert.True(Vector2.Distance(next.SceneObject.Position2D, Goal) <= 0.01f);
    }

    [Fact]
    public void A_nearest_place_found_after_its_tree_was_reused_reaches_no_one()
    {
        // The wall makes the search last many frames, so that it is answered after the tree serves again.
        PathFinder.People = new PathGraph(Vector2.Zero, new Vector2(40));
        PathFinder.People.Fill(Vector2.Zero, new Vector2(40), PathCell.Open);
        PathFinder.People.Obstruct(new Vector2(20, 0), new Vector2(21, 39));
        var room = new SceneObject("Room").Add<Room>();
        // Both places have the wanted type and lie beyond the wall, so choosing the shortest way
        // takes long searches.
        room.places =
        [
            new() { type = RoomPlaceType.Enter, place = new PosDir(Iso.ToWorld(38, 1), Direction.Type.Left) },
            new() { type = RoomPlaceType.Enter, place = new PosDir(Iso.ToWorld(38, 3), Direction.Type.Left) },
        ];
        var asset = TreeAsset.FromData(DataNode.Parse("FindRoomPlace: { room: $room, shortest: true, pos: $door }", "test.yaml"));
        var first = Finder(asset, room);
        var find = first.RequireRun<FindRoomPlace.Run>();
        first.Play();
        Tick();
        first.Asset = null;
        Tick();

        // This runner is never played and so asks for nothing itself. A value in its door variable
        // could only have come from the search of the first runner.
        var next = Finder(asset, room);
        Assert.Same(find, next.RequireRun<FindRoomPlace.Run>());
        Tick(120);

        Assert.Equal(Vector2.Zero, next.GetVariable<Vector2>("door"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_follower_is_not_held_by_a_stranger_whose_tree_reuses_the_move_it_was_behind()
    {
        var (leader, follower) = (Walker(Start, Goal), Walker(Start, Goal));
        var front = leader.RequireRun<MoveTowards.Run>();
        // The follower now refers to the leader's run object. After the leader gives it back, the
        // same object carries the stranger, so the old reference points at someone unrelated.
        follower.RequireRun<MoveTowards.Run>().SetFrontPath(front);
        leader.Asset = null;
        Tick();

        var stranger = Walker(Start, Goal);
        Assert.Same(front, stranger.RequireRun<MoveTowards.Run>());
        stranger.Play();
        follower.Play();
        Tick(120);

        // The follower still reports a front, so its freedom does not come from the link being
        // gone. Both start together from one place, so a follower that waited would trail by more
        // than 0.05.
        Assert.True(follower.RequireRun<MoveTowards.Run>().HasFront);
        Assert.True(Vector2.Distance(stranger.SceneObject.Position2D, follower.SceneObject.Position2D) < 0.05f);
    }

    [Fact]
    public void A_walking_state_that_is_put_back_is_as_one_just_made()
    {
        var state = new AgentMoveState();
        state.SetMover(new SceneObject("Mover") { Position2D = Start });
        state.path = PathFinder.FindNow(PathGraphKind.People, Start, Goal);
        // Reflection takes in private fields as well, so a field added to the state later is
        // compared without touching this test. Private fields of a base class would not be listed.
        var fields = typeof(AgentMoveState).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        foreach (var field in fields)
        {
            // Moves simple values away from what they were, so that Reset has something to undo:
            // false becomes true and 0 becomes 1. The enum value need not be a defined one. Other
            // values stay as they are, which is why a mover and a path were set beforehand.
            field.SetValue(state, field.GetValue(state) switch
            {
                bool flag => !flag,
                int count => count + 1,
                float number => number + 1,
                Enum kind => Enum.ToObject(field.FieldType, Convert.ToInt32(kind) + 1),
                var other => other,
            });
        }

        state.Reset();

        var made = new AgentMoveState();
        Assert.All(fields, field => Assert.Equal(field.GetValue(made), field.GetValue(state)));
    }

    [Fact]
    public void A_callback_that_starts_the_same_tree_again_keeps_the_new_runs_callback()
    {
        var asset = TreeAsset.FromData(DataNode.Parse("InvokeEndOfFrame OnSuccess:", "test.yaml"));
        var runner = new SceneObject("Runner").Add<TreeRunner>();
        var calls = new List<int>();
        // Inside this method Start is the local function below, which hides the field of the same
        // name.
        Start(1);

        Tick(3);

        Assert.Equal([1, 2], calls);

        void Start(int call)
        {
            runner.Asset = asset;
            if (call < 3)
            {
                // The callback starts the tree again while the finished run is still calling it.
                // If that run cleared its action after the call, it would wipe the one just set
                // and the list would stop at 1. The third start sets no action, which ends the
                // chain.
                runner.RequireRun<InvokeEndOfFrame.Run>().action = () =>
                {
                    calls.Add(call);
                    Start(call + 1);
                };
            }

            runner.Play();
        }
    }

    [Fact]
    public void An_object_that_comes_after_its_tree_was_given_back_goes_at_once_and_reaches_no_one()
    {
        Content.Register("Test/Lamp", Template.FromCode("Lamp", root => root.Add<FxActor>()), "Test");
        var asset = TreeAsset.FromData(DataNode.Parse("SpawnAsync: { path: Test/Lamp, result: $lamp }", "test.yaml"));
        var first = new SceneObject("First").Add<TreeRunner>();
        first.Asset = asset;
        var heard = 0;
        first.RequireRun<SpawnAsync.Run>().onSpawn = _ => heard++;
        first.Play();
        // Only the trees are ticked, without a frame step, so the spawn is asked for but its
        // object has not yet arrived when the asset is cleared.
        TreeManager.Tick();
        first.Asset = null;
        var next = new SceneObject("Next").Add<TreeRunner>();
        next.Asset = asset;

        Tick(3);

        Assert.Equal(0, heard);
        // Inactive objects are searched too, so a lamp that was merely hidden instead of removed
        // would still be found.
        Assert.Empty(World.FindAll<FxActor>(includeInactive: true));
        Assert.Null(next.GetVariable<SceneObject>("lamp"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_worker_handed_to_a_tree_given_back_since_it_was_asked_for_is_not_taken()
    {
        var asset = TreeAsset.FromData(DataNode.Parse("Spawn: { target: $worker }", "test.yaml"));
        var first = new SceneObject("First").Add<TreeRunner>();
        first.Asset = asset;
        var spawn = first.RequireRun<Spawn.Run>();
        // Hold is read at the time of asking and handed in with the worker. Giving the tree back
        // makes the old value stale, so OnSpawn refuses it and leaves the variable unset, while
        // the current value is accepted.
        var asked = spawn.Hold;
        first.Asset = null;
        Tick();
        var next = new SceneObject("Next").Add<TreeRunner>();
        next.Asset = asset;

        Assert.Same(spawn, next.RequireRun<Spawn.Run>());
        Assert.False(spawn.OnSpawn(new SceneObject("Worker"), asked));
        Assert.Null(next.GetVariable<SceneObject>("worker"));
        Assert.True(spawn.OnSpawn(new SceneObject("Worker"), spawn.Hold));
        Assert.Equal("Worker", next.GetVariable<SceneObject>("worker")?.Name);
    }

    private static TreeRunner Finder(TreeAsset asset, Room room)
    {
        var finder = new SceneObject("Finder") { Position2D = Iso.ToWorld(1, 1) };
        finder.Add<PathRequester>();
        var runner = finder.Add<TreeRunner>();
        runner.Asset = asset;
        runner.SetVariable("room", room);
        return runner;
    }

    private TreeRunner Walker(Vector2 from, Vector2 to)
    {
        var walker = new SceneObject("Walker") { Position2D = from };
        walker.Add<PathRequester>();
        var runner = walker.Add<TreeRunner>();
        runner.Asset = _walk;
        runner.SetVariable("me", walker);
        // The end is written on the run itself and not in a variable, so the asset must be set
        // first and a reused run needs it written again.
        runner.RequireRun<MoveTowards.Run>().EndPos = to;
        return runner;
    }
}
