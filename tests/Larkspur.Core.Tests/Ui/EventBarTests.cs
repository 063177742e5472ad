/*
 * Checks the event's progress bar on the running game's main screen: stars placed along it by
 * their goals, the bloom as the fill passes them, and amounts that stay legible on a narrow view.
 * The tests set the event and its earnings in HotelData first and call OnStart on the bar after
 * that, then let frames run and read the widgets.
 */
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
        // With 1000 as the last goal the shares are plain: the stars stand at 0.25, 0.5 and 1, and
        // earnings of 100 fill a tenth.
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
            // Gathered over all the frames, because an effect may be gone again before the last
            // one.
            for (var i = 0; i < 3; i++)
                bloomed[i] |= stars[i].Find("Star")!.FindAllInChildren<FxActor>().Count > 0;
        }
        // 600 of 1000, which lies past 250 and 500 but short of the last goal, whose star stays
        // grey.
        Assert.Equal(0.6f, bar.progress.Fill, 3);
        Assert.Equal([true, true, false], bloomed);
        Assert.Equal(["star", "star", "star_grey"], stars.Select(star => star.Find("Star")!.Require<Image>().Sprite!.Name));
    }

    // On the narrowest view the bar is shortest, and the two early goals, 3 % and 24 % along it, closest together.
    [Fact]
    public void The_goals_amounts_read_apart_at_the_size_of_small_text_on_the_narrowest_view()
    {
        // Set before the bar is built, so that it is laid out at this width from the start.
        Host.ViewSize = new Vector2(View.MinAspect * 1000, 1000);
        HotelData.Data.activityData.config = ConfigActivity.FindDefault();
        var goals = Build("""
            Widget: { left: 14, right: 14, bottom: 138, height: 110 }
            children:
              Activity Bar: { use: Part/ActivityBar }
            """, UIMain.Instance!.SceneObject);
        goals.Find("Activity Bar")!.Require<UIActivityProcessor>().OnStart();
        Step();

        // Only labels with a text count, and there must be three of them: with fewer, the checks
        // on size and gaps would pass without comparing anything.
        var amounts = goals.FindAllInChildren<Label>().Where(label => label.SceneObject.Name == "Amount" && label.Text != "")
            .Select(label => (label.ShownFontSize, Letters: Letters(label))).ToList();
        Assert.Equal(3, amounts.Count);
        Assert.All(amounts, amount => Assert.True(amount.ShownFontSize >= 22, $"shrunk to {amount.ShownFontSize} px"));
        // Half a letter's height between two amounts, in design pixels.
        var gaps = amounts.Zip(amounts.Skip(1), (left, right) => right.Letters.Left - left.Letters.Right);
        Assert.All(gaps, gap => Assert.True(gap >= 11, $"amounts {gap:0.0} px apart"));
    }

    /// <summary>
    /// Gives the horizontal extent of the drawn letters in design pixels, on a scale shared by all
    /// labels. If 100 design pixels are 2 world units wide, one is 0.02; a box starting at 3 then
    /// starts at 150, and ink 10 into it at 160. The label's width must not be zero.
    /// </summary>
    private static (float Left, float Right) Letters(Label label)
    {
        var (left, right) = label.InkSpan;
        var box = label.Widget.WorldRect;
        var perDesignPixel = box.Size.X / label.Widget.Size.X;
        return (box.Min.X / perDesignPixel + left, box.Min.X / perDesignPixel + right);
    }
}
