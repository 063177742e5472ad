/*
 * Checks the prize wheel on the running game's main screen: that it comes to rest on the prize it
 * drew, and that its sectors show the prizes of the tier the player's cash has reached. A slot's
 * Data is the prize drawn for it and Shown the one painted on it, and the two must be the same
 * wherever the wheel stops.
 */
using Larkspur.Core.Tests.Shell;

namespace Larkspur.Core.Tests.Ui;

public sealed class LuckyDrawTests : RealGameTest
{
    public LuckyDrawTests()
    {
        StartGameOnMainScreen();
    }

    [Theory]
    [InlineData(1.0 / 60), InlineData(0.3)]
    public void The_wheel_stops_on_the_prize_it_drew_however_slow_the_frames(double frameSeconds)
    {
        UILuckyDraw.OpenUI();
        Run(1);
        var wheel = UILuckyDraw.Instance!;
        // At 0.3 seconds a frame the wheel turns in large jumps, so its end must not depend on a
        // frame falling at the right moment.
        Host.FrameSeconds = frameSeconds;

        wheel.StartDraw();
        Assert.False(wheel.IsIdle);
        StepUntil(() => wheel.IsIdle, 60);

        // One slot alone carries a prize after the draw; it tells where the board has to stand.
        var prize = Assert.Single(wheel.slots, slot => slot.Data is not null);
        Assert.Equal(prize.TargetZ, wheel.board.LocalRotation, 0.01f);
        Assert.InRange(wheel.board.LocalRotation, prize.StartZ, prize.EndZ);
        Assert.Same(prize.Data, prize.Shown);
        // The amounts went round with the wheel and still read level.
        Assert.All(wheel.amounts, amount =>
        {
            // The remainder keeps its sign and may lie close to a full turn, so the smaller way
            // round is taken: 359.995 counts as 0.005.
            var tilt = (amount.SceneObject.WorldRotation - wheel.board.Parent!.WorldRotation) % 360;
            Assert.InRange(Math.Min(Math.Abs(tilt), 360 - Math.Abs(tilt)), 0, 0.01);
        });
    }

    [Theory]
    [InlineData(0, 1), InlineData(40, 2), InlineData(80, 3)]
    public void Each_sector_shows_a_prize_of_the_tier_the_next_spin_draws_from(float cash, int tier)
    {
        // Added before the wheel opens, because the sectors are read right after that. Here 0, 40
        // and 80 lead to tiers 1, 2 and 3.
        LuckyDrawData.Data.AddCash(cash);
        UILuckyDraw.OpenUI();
        Run(1);
        var wheel = UILuckyDraw.Instance!;
        var prizes = Array.FindAll(ConfigLuckyDraw.FindAll(), row => row.tier == tier);

        for (var i = 0; i < wheel.slots.Length; i++)
        {
            var shown = Assert.IsType<ConfigLuckyDraw.Data>(wheel.slots[i].Shown);
            Assert.Contains(shown, prizes);
            Assert.Equal(wheel.slots[i].item, shown.item);
            var amount = shown.item == ConfigLuckyDraw.LuckyItem.ThankYou
                ? ""
                : UITool.ToString(ConfigLuckyDraw.Convert(shown.item), shown.quantity);
            Assert.Equal(amount, wheel.amounts[i].Text);
        }
        // A kind with two amounts in the tier shows both.
        Assert.All(prizes, prize => Assert.Contains(wheel.slots, slot => slot.Shown == prize));
        // The stop is drawn at random, so many draws are tried to reach different sectors.
        for (var spin = 0; spin < 40; spin++)
        {
            var stop = wheel.GetItem(tier);
            Assert.Same(stop.Data, stop.Shown);
        }
    }
}
