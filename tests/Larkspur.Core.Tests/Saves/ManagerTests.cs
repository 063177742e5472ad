/*
 * Checks the managers: how their stats grow and promote them, what a deployment does to a room,
 * the rest after a recall, and lessons at school. The constructor hires the chef and the scholar,
 * whom the tests then change through Deployer and Player.School. Many tests load again with some
 * minutes gone by, or with the clock set back, to show that waiting times are kept in the save and
 * stay within their length.
 */
using static Larkspur.Core.Tests.Saves.SmallTables;

namespace Larkspur.Core.Tests.Saves;

public sealed class ManagerTests : SaveTest
{
    /// <summary>
    /// xUnit makes a new instance for each case, so both start untrained in each.
    /// </summary>
    public ManagerTests()
    {
        Player.AddNewOperator(Chef);
        Player.AddNewOperator(Scholar);
    }

    /// <summary>
    /// Looked up at each use, because a load builds new objects and a kept reference would show the
    /// old state.
    /// </summary>
    private static OperatorData TheChef => Player.FindOperator(Chef)!;

    private static SchoolSlotData Seat => Player.School.Slots[0];

    [Theory]
    [InlineData(OpStatsType.Manage, 9, 49, 1, 0.1f), InlineData(OpStatsType.Finance, 20, 50, 1, 0.1f)]
    [InlineData(OpStatsType.Manage, 20, 60, 2, 0.15f), InlineData(OpStatsType.Manage, 500, 80, 2, 0.15f)]
    public void A_stat_passes_its_cap_only_when_all_five_earn_a_promotion(
        OpStatsType stat, int gain, int result, int quality, float skill)
    {
        // The chef manages at 40. 9 more give 49, 20 more give 60 together with the promotion, and
        // 500 more are cut at the next cap, 80.
        TheChef.AddStats(stat, gain);

        Assert.Equal((result, quality), (TheChef.GetStats(stat), TheChef.Quality.Value));
        Assert.Equal(skill, TheChef.skillValue1, 0.0001f);
    }

    [Fact]
    public void A_deployment_acts_in_every_hotel_until_a_recall_which_starts_a_rest()
    {
        Deployer.Instance.DeployToRoom(TheChef, 2000, toast: false);
        SwitchTo(1002);
        // The chef adds a fifth to the usual 100, although he was deployed from the other hotel.
        Assert.Equal(120, Room(Dining).CalcServiceIncome(), 0.001f);

        Deployer.Instance.Recall(TheChef, toast: false);
        Assert.Equal(100, Room(Dining).CalcServiceIncome());
        KillAndLoad(minutesAway: 4);
        // Despite its name the method answers true once the rest is over. Of its five minutes four
        // have passed, so 60 seconds are left and a deployment is refused.
        Assert.False(TheChef.IsDeployCooldown(out var left));
        Assert.Equal(60, left.TotalSeconds);
        Assert.False(Deployer.Instance.DeployToRoom(TheChef, 2000, toast: false));

        Pass(60);
        Assert.Equal(200, Bed.GetLevelUpCost());
        Deployer.Instance.DeployToRoom(TheChef, 1001, toast: false);
        Assert.Equal(22, Room(SingleRoom).CalcServiceIncome(), 0.001f);
        // In this room he raises the income by a tenth, from 20 to 22, and lowers the price from
        // 200 to 160.
        Assert.Equal(160, Bed.GetLevelUpCost(), 0.001f);
    }

    [Theory]
    [InlineData(0, 30), InlineData(18, 10), InlineData(26.99, 1), InlineData(27, 0), InlineData(-60, 30)]
    public void A_clever_student_is_quicker_and_skipping_gets_cheaper(double minutesAway, int gems)
    {
        Player.TrainOperator(Scholar, OpStatsType.Finance);

        KillAndLoad(minutesAway);

        // The lesson takes 27 minutes and skipping all of it costs 30 gems. After 18 minutes a
        // third is left, which costs 10, and a last fraction of a minute still costs 1.
        Assert.Equal((1620, gems == 0, gems), (Seat.TrainingSeconds, Seat.HasTrainingFinishedCost(out var cost), cost));
        Assert.Equal(gems == 0, Player.FindOperator(Scholar)!.IsTrainable);
    }

    [Theory]
    [InlineData(0, 40, 50, 0), InlineData(45, 80, 80, 10)]
    public void A_collected_lesson_tells_what_the_cap_did_not_keep(int head, int before, int after, int lost)
    {
        TheChef.AddStats(OpStatsType.Manage, head);
        Player.School.Training(TheChef, OpStatsType.Manage, Seat);

        // The force ends the lesson at once, without waiting for its time.
        Assert.True(Player.School.FinishTraining(Seat, force: true, out var result));

        // A lesson is worth 10. From 40 it leads to 50, but with a head start of 45 the stat is
        // already at its cap of 80 and all 10 are lost.
        Assert.Equal((before, after, lost), (result.Before, result.After, result.Lost));
        Assert.Equal(after, TheChef.GetStats(OpStatsType.Manage));
    }

    [Theory]
    [InlineData(-60, 300), InlineData(2, 180), InlineData(60, 0)]
    public void A_rest_after_a_recall_never_outlasts_its_length_whichever_way_the_clock_moves(double minutes, int seconds)
    {
        Deployer.Instance.DeployToRoom(TheChef, 2000, toast: false);
        Deployer.Instance.Recall(TheChef, toast: false);

        KillAndLoad(minutes);

        // A clock set back an hour gives the whole 300 seconds and not an hour more.
        Assert.Equal((seconds == 0, seconds), (TheChef.IsDeployCooldown(out var left), left.TotalSeconds));
    }

    [Theory]
    [InlineData(OpStatsType.Finance, 27, 14), InlineData(OpStatsType.Manage, 27, 10), InlineData(OpStatsType.Finance, 26, 0)]
    public void Leaving_school_gives_the_gain_only_when_the_time_is_up(OpStatsType stat, int minutes, int gain)
    {
        var student = Player.FindOperator(Scholar)!;
        Seat.itemId = Ledger;
        Player.School.Training(student, stat, Seat);
        // The scholar holds the seat, so the chef finds no place.
        Assert.False(Player.TrainOperator(TheChef, stat));
        Pass(minutes * 60);

        Assert.True(Player.School.StopTraining(Seat));
        KillAndLoad();

        // The ledger lifts the gain in finance from 10 to 14 and does nothing for managing. A
        // minute too early there is no gain, yet the seat and its item are cleared all the same.
        Assert.Equal((gain, true, 0), (Player.FindOperator(Scholar)!.GetStats(stat), Seat.IsEmpty, Seat.itemId));
    }
}
