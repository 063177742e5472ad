/*
 * Follows whole rounds: paying out, the daily cap, the line that ends a round, starting again and
 * closing. EndRound and PlayAgain carry a test from one round to the next, and ReapOne earns a
 * single payment. Several tests lower the line to -3, so that one large ball is enough to reach
 * it.
 */
namespace Larkspur.Core.Tests.MiniGame;

public sealed class RoundTests : MiniGameTest
{
    [Fact]
    public void Reaping_pays_up_to_the_cap_which_only_a_later_day_fills_again()
    {
        (Box.CurrConfig.maxEarn, Box.CurrConfig.earn) = (100, 1);
        for (int i = 0; i < 5; i++)
            ReapOne();
        // The cap of 100 leaves 10 for the fourth reap, and the fifth pays nothing.
        Assert.Equal([30, 30, 30, 10], Paid);
        Assert.True(Box.CurrBall!.IsDraggable);

        // The stored day lies ahead of the clock, so nothing is refilled yet. Two days on, the
        // clock has passed it and the cap is full again.
        Preferences.SetString("_MiniGameDate_1002", $"{Time.LocalNow.AddDays(1):yyyy-MM-dd}");
        Assert.Equal(0, Box.GetCurrMaxEarn());
        Host.Skip(TimeSpan.FromDays(2));
        Assert.Equal(100, Box.GetCurrMaxEarn());
    }

    [Fact]
    public void An_unreadable_date_counts_as_never_reset()
    {
        // Neither 31 nor 13 can be a month, so the text is no date in either order.
        Preferences.SetString("_MiniGameDate_1002", "31.13.2026 00:00:00");
        Preferences.SetFloat("_MiniGameEarn_1002", 0);
        Assert.Equal(Box.CurrConfig.maxEarn, Box.GetCurrMaxEarn());
    }

    [Fact]
    public void A_hotel_without_a_row_shares_the_first()
    {
        Box.SetConfig(7);
        Assert.Same(Box.configs[0], Box.CurrConfig);
        // The missing row is logged once and does not throw.
        Assert.Contains("MiniGameConfigNotFound: 7", Assert.Single(Errors));
    }

    [Fact]
    public void The_line_blinks_only_while_a_ball_rests_just_under_it()
    {
        Box.deadline.SceneObject.Position2D = new(0, -3);
        Put(Owl, 0, -3.5f);
        Until(() => Box.deadline.Alpha > 0.5f);
        // Clicking the owl reaps it, and the line must then be fully hidden.
        Click(0, -3.5f);
        Step();
        Assert.Equal(0, Box.deadline.Alpha);
    }

    [Fact]
    public void A_ball_that_lands_after_the_end_does_not_give_the_next_round_two()
    {
        EndRound();
        // Released after the end, this ball may still be falling when the next round starts. Only
        // the new round's own ball may remain.
        Box.ReleaseBall(new(2.5f, 0));
        PlayAgain();
        Run(3);
        Assert.Same(Box.CurrBall, Assert.Single(Box.InGameBalls));
        Assert.Equal(0, Box.deadline.Alpha);
    }

    [Fact]
    public void A_merge_under_way_is_dropped_when_the_bursts_begin()
    {
        EndRound();
        // Stops shortly before the bursts, which have begun by 2.05 seconds in the closing test.
        // The slow merge started here is therefore still running when they come.
        Run(1.8f);
        Box.mergeSpeed = 0.35f;
        Put(Chick, 2, -4);
        Put(Chick, 2.4f, -4);
        Until(() => World.Find<MiniGameEndUI>() is not null);
        // A finished merge of two chicks would have scored 30.
        Assert.Equal(0, Box.RunData.score.Value);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Closing_among_the_bursts_clears_the_box_and_tells_the_host_once()
    {
        EndRound();
        Run(2.05f);
        Box.CloseGame();
        // The second call comes while the first is still clearing up, and must not reach the host
        // again.
        Box.CloseGame();
        Run(2);
        Assert.Equal(1, Closings);
        Assert.Empty(World.FindAll<MiniGameBall>());
        Assert.Null(World.Find<MiniGameEndUI>());
    }

    private void ReapOne()
    {
        Put(Owl, 0, -3.5f);
        // Gives the owl time to come to rest before the click.
        Run(0.5f);
        Click(0, -3.5f);
        Run(0.3f);
        Assert.Empty(Pile);
    }

    private void EndRound()
    {
        Box.deadline.SceneObject.Position2D = new(0, -3);
        // The lion's centre is above the lowered line, which ends the round.
        Put(Lion, -1, -2.8f);
        Until(() => Box.IsGameState(GameState.GameEnd));
    }

    private void PlayAgain()
    {
        // The end screen appears some time after the state turns to GameEnd, so it has to be
        // awaited.
        Until(() => World.Find<MiniGameEndUI>() is not null);
        World.Find<MiniGameEndUI>()!.again.Click();
    }
}
