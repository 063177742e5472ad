using Larkspur.Core.Tests.Shell;

namespace Larkspur.Core.Tests.Ui;

public sealed class EventBarTests : RealGameTest
{
    public EventBarTests()
    {
        StartGameOnMainScreen();
    }

    [Fact]
    public void The_stars_stand_at_their_goals_share_and_those_passed_at_once_bloom_together()
    {
        var week = ConfigActivity.FindDefault();
        (week.goal1, week.goal2, week.goal3) = (250, 500, 1000);
        var earnings = HotelData.Data.activityData;
        (earnings.config, earnings.totalEarn.Value) = (week, 100);
        var bar = Build("use: Part/ActivityBar", UIMain.Instance!.SceneObject).Require<UIActivityProcessor>();
        bar.OnStart();
        Step();

        var stars = bar.goalStars.pool.UsingItems.Select(row => row.SceneObject).ToList();
        Assert.Equal([0.25f, 0.5f, 1f], stars.Select(star => star.Widget().AnchorMin.X));
        Assert.Equal(0.1f, bar.progress.Fill, 3);

        // The fill passes the two early goals on its way; each of them blooms, the last does not.
        var bloomed = new bool[3];
        earnings.totalEarn.Value = 600;
        for (var frame = 0; frame < 72; frame++)
        {
            Step();
            for (var i = 0; i < 3; i++)
                bloomed[i] |= stars[i].Find("Star")!.FindAllInChildren<FxActor>().Count > 0;
        }
        Assert.Equal(0.6f, bar.progress.Fill, 3);
        Assert.Equal([true, true, false], bloomed);
        Assert.Equal(["star", "star", "star_grey"], stars.Select(star => star.Find("Star")!.Require<Image>().Sprite!.Name));
    }
}
