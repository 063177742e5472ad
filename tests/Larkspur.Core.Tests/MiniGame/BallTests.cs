/*
 * Checks how balls drop, follow the pointer, merge and stay inside the box. Tests either post
 * pointer events at world positions turned into pixels, or place balls directly with Put. They
 * then step frames and read positions, states, score and logged errors. The inherited constructor
 * has already started a round, so CurrBall is ready at the start of each test.
 */
namespace Larkspur.Core.Tests.MiniGame;

public sealed class BallTests : MiniGameTest
{
    [Theory]
    [InlineData(720, 1280), InlineData(450, 1000), InlineData(1400, 2000)]
    public void A_click_drops_the_ball_there_whatever_the_window_has_become(int width, int height)
    {
        // The resize comes before the click because Pixel reads the view's rectangle when it is
        // called.
        Host.ViewSize = new(width, height);
        Step(2);
        // Held here because CurrBall moves on to another ball after the drop.
        var ball = Box.CurrBall!;
        Click(-1.5f, 2);

        Until(() => Box.CurrBall is not null, seconds: 1.3f);
        Assert.Equal(-1.5f, ball.Position.X, 0.02f);
        Assert.True(ball.Position.Y < -3.5f, "the next ball came before this one landed");
    }

    [Theory]
    [InlineData(1, 1, 60), InlineData(200, 1, 60), InlineData(20, 10, 60), InlineData(400, 1, 60)]
    [InlineData(20, 10, 144), InlineData(100, 1, 30)]
    public void The_ball_follows_a_drag_however_it_is_cut_into_events(int frames, int eventsPerFrame, int framesPerSecond)
    {
        Host.FrameSeconds = 1.0 / framesPerSecond;
        var ball = Box.CurrBall!;
        // The same path is cut differently by each row: 20 frames of 10 events make 200 moves of
        // 0.01 each.
        int events = frames * eventsPerFrame;
        Pointer.PostButton(Pixel(-1, 0), down: true);
        for (int i = 1; i <= events; i++)
        {
            Pointer.PostMove(Pixel(-1 + 2f * i / events, 0));
            // A frame passes after each full batch except the last, so the final move and the
            // release reach the game together. With one frame of one event, press, move and
            // release all wait for the same step.
            Step(i % eventsPerFrame == 0 && i < events ? 1 : 0);
        }
        Pointer.PostButton(Pixel(1, 0), down: false);

        Until(() => ball.IsBallState(BallState.Idle));
        // The pointer ends at 1, but the ball is expected at 2, the length of the drag from -1 to
        // 1.
        Assert.Equal(2, ball.Position.X, 0.02f);
    }

    [Fact]
    public void A_drop_along_the_wall_does_not_end_the_round()
    {
        var ball = Box.CurrBall!;
        Click(2.99f, 0);
        Run(3);
        // The wall stands at 3 and the click was at 2.99, so the ball's centre is held back by its
        // radius.
        Assert.Equal(3 - ball.Radius, ball.Position.X, 0.05f);
        Assert.True(Box.IsGameState(GameState.GameRun));
    }

    [Theory]
    [InlineData(0), InlineData(0.1f)]
    public void Equal_balls_merge_in_a_chain_at_the_lower_one_and_score_each_result(float mergeSpeed)
    {
        Box.mergeSpeed = mergeSpeed;
        Put(Ladybird, 0, -4.23f);
        Put(Chick, 0.68f, -4.14f);
        // Falls on the ladybird at the same x. The two make a chick, worth 20, at the lower one's
        // place, where it meets the waiting chick and makes a frog, worth 30.
        Put(Ladybird, 0, -2);
        Run(3);

        Assert.Equal(Frog, Assert.Single(Pile).id);
        Assert.Equal(20 + 30, Box.RunData.score.Value);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(0.04f, 1), InlineData(0.2f, 2), InlineData(4, 2)]
    public void Resting_balls_attract_only_across_a_narrow_gap(float gap, int left)
    {
        float radius = Box.FindProtoBall(Chick)!.Radius;
        // Half the gap on either side of zero, beyond the radius, puts exactly the gap between the
        // two surfaces.
        Put(Chick, -radius - gap / 2, -4);
        Put(Chick, radius + gap / 2, -4);
        Run(2);
        Assert.Equal(left, Pile.Count);
    }

    [Theory]
    [InlineData(1.5f, false), InlineData(2, true)]
    public void A_kind_may_ask_for_a_hard_enough_hit(float speed, bool merges)
    {
        var ball = Put(Chick, 0, 0);
        ball.mergeImpulse = 4;
        // The contact is made by hand, so no frame has to pass. Against an impulse of 4, a speed
        // of 1.5 is refused and 2 is enough.
        Assert.Equal(merges, ball.CollisionTest(new Contact(ball.SceneObject, new(0, speed))));
    }

    [Fact]
    public void A_ball_that_merges_while_it_appears_does_not_fall_again()
    {
        // Slow enough that the merge is still under way after the 0.4 seconds below, when the
        // state is read.
        Box.mergeSpeed = 0.5f;
        var ball = Put(Chick, 0, -4);
        Put(Chick, 0.5f, -4);
        Run(0.4f);
        Assert.True(ball.IsBallState(BallState.Merge));
    }

    [Fact]
    public void Five_hundred_drops_stay_in_the_box_and_a_full_box_lies_still()
    {
        for (int drop = 0; drop < 500; drop++)
        {
            // The round may end while waiting for the next ball, so either outcome stops the wait.
            Until(() => Box.CurrBall?.IsDraggable == true || Box.IsGameState(GameState.GameEnd));
            // A visible line means the box is full or nearly so. The pile is checked for rest and
            // a new round begins, so the drops can go on.
            if (Box.deadline.Alpha > 0)
                SettleAndStartOver();
            Box.ReleaseBall(new(Rng.Range(-3f, 3f), 0));
            Assert.All(Box.InGameBalls, ball => Assert.True(IsInside(ball), $"a ball is at {ball.Position}"));
        }
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Tests the centre only, against walls at 3 to either side and 4.5 up and down.
    /// </summary>
    private static bool IsInside(MiniGameBall ball) => MathF.Abs(ball.Position.X) < 3 && MathF.Abs(ball.Position.Y) < 4.5f;

    private void SettleAndStartOver()
    {
        Run(8);
        // If the round ended during the eight seconds, the pile is no longer required to rest.
        if (Box.IsGameState(GameState.GameRun))
            Assert.All(Pile, ball => Assert.True(ball.CanMagnet && ball.Rigidbody2D.Velocity.Length() <= 0.1f));
        Box.StartGame();
        Run(0.5f);
    }
}
