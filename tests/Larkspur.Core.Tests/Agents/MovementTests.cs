/*
 * Plays the movement tasks MoveTowards and SimpleMoveTo in small trees and checks where a walker
 * ends, how many frames it takes and what it leaves untouched; one test covers the choice of
 * facing alone. The constructor lays an open field for the path finder, which the walks need
 * before they start. Walker then builds an object with a PathRequester, puts the tree on it and
 * sets the goal on the task's run, after which a test plays it to the end or frame by frame.
 */
namespace Larkspur.Core.Tests.Agents;

public sealed class MovementTests : TreeTest
{
    /// <summary>
    /// The goal lies a little off whole grid coordinates, so reaching it asks for more than
    /// stopping at a round position.
    /// </summary>
    private static readonly Vector2 Start = Iso.ToWorld(1, 1), Goal = Iso.ToWorld(7.03f, 1.07f);

    public MovementTests()
    {
        // The graph is static, and xUnit makes a new instance of the class for each case, so each
        // one starts on a fresh field.
        PathFinder.People = new PathGraph(Vector2.Zero, new Vector2(10));
        PathFinder.People.Fill(Vector2.Zero, new Vector2(10), PathCell.Open);
    }

    /// <summary>
    /// Eight facings are sectors of 45 degrees centred on their direction: the heading
    /// (-0.38268343, 0.9238795) lies 22.5 degrees left of up, right on the border, and counts as
    /// LeftUp. Four facings are quadrants, so straight up is itself a border: (0, 1) gives LeftUp,
    /// while a touch to the right, (0.0001, 1), gives RightUp.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Up", "LeftUp"), InlineData(1, 0, "Right", "RightUp"), InlineData(0, -1, "Down", "RightDown")]
    [InlineData(-0.866f, -0.5f, "LeftDown", "LeftDown"), InlineData(0.866f, 0.5f, "RightUp", "RightUp")]
    [InlineData(-0.38268343f, 0.9238795f, "LeftUp", "LeftUp"), InlineData(0.0001f, 1, "Up", "RightUp")]
    public void A_heading_falls_into_one_of_eight_or_four_facings(float x, float y, string ofEight, string ofFour)
    {
        Assert.Equal(ofEight, Direction.NameOfIndex8(AgentAnimator.DirectionToIndex(new(x, y), 8)));
        Assert.Equal(ofFour, Direction.NameOfIndex4(AgentAnimator.DirectionToIndex(new(x, y), 4)));
    }

    [Fact]
    public void A_walker_ends_on_the_very_point_even_at_a_seats_depth()
    {
        var walker = Walker(Start, Goal);
        walker.Position = walker.Position with { Z = -6 };

        var frames = PlayOut(walker);

        // At 60 frames a second and one unit a second, the walk lasts as many seconds as the
        // distance has units, with 0.3 allowed on top.
        Assert.InRange(frames / 60f, Vector2.Distance(Start, Goal), Vector2.Distance(Start, Goal) + 0.3f);
        Assert.True(Vector2.Distance(walker.SceneObject.Position2D, Goal) <= 0.01f);
        Assert.Equal(-6, walker.Position.Z);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(false, false), InlineData(true, true)]
    public void A_second_move_to_the_same_place_is_only_walked_with_a_reset(bool reset, bool walks)
    {
        var walker = Walker(Start, Goal, $"resetOnStart: {(reset ? "true" : "false")}");
        PlayOut(walker);
        // Only the walker is put back, the goal stays the same. Without a reset the second play is
        // over within a frame although the walker stands far from the goal.
        walker.SceneObject.Position2D = Start;

        Assert.Equal(walks, PlayOut(walker) > 1);
    }

    [Theory]
    [InlineData(true, TaskResult.Success), InlineData(false, TaskResult.Failure)]
    public void A_move_that_takes_too_long_is_logged_and_given_up(bool forceSuccess, TaskResult result)
    {
        // Half a second at 60 frames a second is 30 frames, hence the range of 30 to 35. The error
        // is logged either way; forceSuccess only decides the result.
        TreeManager.Globals.Set("MoveTimeout", 0.5f);
        var walker = Walker(Start, Goal, $"forceSuccess: {(forceSuccess ? "true" : "false")}");

        Assert.InRange(PlayOut(walker), 30, 35);
        Assert.Equal(result, walker.Status);
        Assert.Contains("超时,", Assert.Single(Errors));
    }

    [Fact]
    public void A_follower_drops_back_behind_the_mate_in_front()
    {
        var (leader, follower) = (Walker(Start, Goal), Walker(Start, Goal));
        leader.Play();
        follower.Play();
        // Both walk the same path from the same point, so without this link nothing would set them
        // apart. It is made between the runs, once both trees are playing.
        follower.RequireRun<MoveTowards.Run>().SetFrontPath(leader.RequireRun<MoveTowards.Run>());

        Tick(120);

        Assert.InRange(Vector2.Distance(leader.SceneObject.Position2D, follower.SceneObject.Position2D), 0.48f, 0.65f);
    }

    /// <summary>
    /// Two seconds are 120 frames. From the origin to (3, 4) is 5 units, which at a speed of 10
    /// takes half a second, or 30 frames.
    /// </summary>
    [Theory]
    [InlineData("moveTime: 2", 120), InlineData("moveType: Speed, moveSpeed: 10", 30)]
    public void A_straight_move_takes_its_time_or_keeps_its_speed(string pace, int frames)
    {
        var runner = Tree($"SimpleMoveTo: {{ mover: $me, position: [3, 4], {pace} }}");

        Assert.InRange(PlayOut(runner), frames, frames + 1);
        Assert.Equal(new Vector2(3, 4), runner.SceneObject.Position2D);
    }

    [Fact]
    public void A_path_starts_from_a_value_of_its_own_and_leaves_a_variable_the_start_was_bound_to_alone()
    {
        var walker = new SceneObject("Walker") { Position2D = Start };
        walker.Add<PathRequester>();
        var runner = Tree("MoveTowards: { target: $me, startPos: $from }", walker);
        // The variable gets a value other than the walker's position, so that it shows if the task
        // writes its real start through the binding: the start must become Start while the
        // variable stays Goal.
        runner.SetVariable("from", Goal);
        var move = runner.RequireRun<MoveTowards.Run>();
        move.EndPos = Goal;

        runner.Play();
        Tick();

        Assert.Equal((Start, Goal), (move.StartPos.Value, runner.GetVariable<Vector2>("from")));
    }

    [Fact]
    public void The_path_and_start_of_a_walk_stay_as_they_were_for_whoever_holds_them_when_the_mover_walks_on()
    {
        var walker = Walker(Start, Goal);
        var move = walker.RequireRun<MoveTowards.Run>();
        Route? heard = null;
        move.PathComplete.AddEphemeral(path => heard = path);
        PlayOut(walker);
        // The points are copied, since comparing the route's list with itself later would pass
        // even if the second walk had changed it. The route and the start value are kept by
        // reference, as any holder would have them.
        var (start, points) = (move.StartPos, heard!.Points.ToArray());

        move.EndPos = Start;
        PlayOut(walker);

        // The second walk starts where the first ended, so the run's own start is now Goal, while
        // the value taken earlier still reads Start.
        Assert.Equal((Start, Goal, Goal), (start.Value, heard.RequestedEnd, move.StartPos.Value));
        Assert.Equal(points, heard.Points);
    }

    // The settings are the tree's, as its file gives them.
    private static TreeRunner Walker(Vector2 from, Vector2 to, string settings = "forceSuccess: true")
    {
        var walker = new SceneObject("Walker") { Position2D = from };
        walker.Add<PathRequester>();
        // Settings passed by a test replace the default forceSuccess, they do not add to it.
        var runner = Tree($"MoveTowards: {{ target: $me, forceEndPosition: true, {settings} }}", walker);
        runner.RequireRun<MoveTowards.Run>().EndPos = to;
        return runner;
    }
}
