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
        Host.FrameSeconds = frameSeconds;

        wheel.StartDraw();
        Assert.False(wheel.IsIdle);
        StepUntil(() => wheel.IsIdle, 60);

        var prize = Assert.Single(wheel.slots, slot => slot.Data is not null);
        Assert.Equal(prize.TargetZ, wheel.board.LocalRotation, 0.01f);
        Assert.InRange(wheel.board.LocalRotation, prize.StartZ, prize.EndZ);
    }
}
