/*
 * Tests what depends on the calendar or on running totals: the weekly event, its goals and
 * reminder, the daily check-in and the jigsaw album. The constructor gives the default activity a
 * known window and three goals. Tests then move the clock with Pass, whose steps add up from
 * Monday noon, and look at the state just before and just after each limit.
 */
using Larkspur.Core.Tests.Saves;

namespace Larkspur.Core.Tests.Progression;

public sealed class EventTests : SaveTest
{
    private const double Hour = 3600;

    // The tests start on a Monday at noon; the window runs from Friday for a day and a half.
    public EventTests()
    {
        (Week.startTime, Week.endTime) = ("5.00:00:00", "1.12:00:00");
        (Week.goal1, Week.goal2, Week.goal3) = (100, 200, 300);
    }

    /// <summary>
    /// Looked up afresh at each use. Data is a reference type, so assigning through this property
    /// changes the table's own row.
    /// </summary>
    private static ConfigActivity.Data Week => ConfigActivity.FindDefault();

    private static ActivityManager Events => ActivityManager.Instance;

    [Fact]
    public void The_window_opens_and_closes_once_by_the_servers_clock()
    {
        Events.OnStart();
        var changes = 0;
        Events.CurrActivity.Skip(1).Subscribe(_ => changes++);
        // Day 0 is Sunday: Monday noon is 1.5 days into the week and Friday midnight 5, which
        // leaves 3.5 days or 84 hours.
        Assert.Equal(84 * Hour, Events.NextActivity.Value!.time!.time, 2.0);

        // The running sums are 83.9, 84.1, 119.9, 120.1 and 121.1 hours, so they straddle the
        // opening at 84 and the closing at 84 + 36 = 120.
        foreach (var (hours, open) in new[] { (83.9, false), (0.2, true), (35.8, true), (0.2, false), (1, false) })
        {
            Pass(hours * Hour);
            Events.UpdateActivity(0);
            Assert.Equal((open, open), (Events.HasActivity, ActivityManager.CanStartActivity(Week)));
        }
        // Skip(1) passes over the value sent on subscribing, so the two changes are one opening
        // and one closing.
        Assert.Equal((2, false), (changes, Events.HasNextActivity));
    }

    [Fact]
    public void The_week_and_its_activity_follow_the_servers_calendar_not_the_devices()
    {
        (Week.startTime, Week.endTime) = ("6.12:00:00", "1.00:00:00");
        ConfigActivity.File!.data =
            [Week, new() { id = 2, mapId = 2001, baseTime = Week.baseTime, startTime = "1.00:00:00", endTime = "2.00:00:00" }];

        // Saturday 23:00 on the server is already Sunday, the start of another week, on this device.
        Host.TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), "East", "East");
        // 131 hours after Monday noon is Saturday 23:00, eleven hours into the window that opened
        // at noon.
        Pass(131 * Hour);
        Events.OnStart();
        Assert.Equal((1, true), (Events.CurrActivity.Value?.config.id, ActivityManager.CanStartActivity(Week)));

        // On Monday the rotation has moved on to a window that is open, whichever row is asked about.
        Pass(37 * Hour);
        // 131 + 37 = 168 hours, so it is Monday noon again: row 2 has been open for twelve hours
        // and row 1 closed on Sunday.
        Assert.True(ActivityManager.CanStartActivity(Week));
    }

    [Fact]
    public void Missing_stars_hold_the_event_back_until_they_are_earned()
    {
        ConfigMap.FindOfId(2001).openStar = 2;
        Events.OnStart();
        Hotel.SetStars(1, false);
        Assert.True(Events.NextActivity.Value!.StarLack);
        Hotel.SetStars(2, false);
        // The stars now suffice, but it is still Monday, so the date is the reason left.
        Assert.True(Events.NextActivity.Value!.NotNow);
    }

    [Theory]
    [InlineData(0, 100, 0, "1"), InlineData(0, 250, 0, "12"), InlineData(0, 100, 100, "123"), InlineData(150, 60, 0, "2")]
    public void Every_goal_passed_is_paid_once_and_in_turn(double before, double earning, double coinPrize, string paid)
    {
        var (activity, indices) = (Hotel.activityData, "");
        activity.Init(Week, before);
        activity.OnGoal += reached =>
        {
            // The prize counts towards the same total, so goals can be passed from inside the
            // handler: 0 + 100 reaches goal 1, its prize makes 200 and reaches goal 2, and the
            // next makes 300 and reaches goal 3.
            reached.totalEarn.Value += coinPrize;
            indices += reached.currGoalIndex;
        };
        activity.totalEarn.Value += earning;
        // One more coin shows that goals already passed are not paid again. Starting at 150, goal
        // 1 counts as passed, so 210 pays goal 2 alone.
        activity.totalEarn.Value += 1;
        Assert.Equal(paid, indices);
    }

    [Theory]
    [InlineData(0), InlineData(9), InlineData(-5)]
    public void A_minimised_game_reminds_of_the_event_at_the_players_noon_every_week(int hoursEast)
    {
        Host.TimeZone = TimeZoneInfo.CreateCustomTimeZone("Here", TimeSpan.FromHours(hoursEast), "Here", "Here");
        Events.OnStart();
        NotificationSystem.Stop();
        Step(3);
        NotificationSystem.Start();
        App.Post(AppNotice.Paused);

        // Friday noon on the server is 96 hours away, and a player nine hours east has it at 87.
        // The sums run from 0.1 hours before that noon to 0.1 after, then a day later, still 1,
        // and a full week later, 2.
        foreach (var (hours, shown) in new[] { (95.9 - hoursEast, 0), (0.2, 1), (24, 1), (144, 2) })
        {
            Pass(hours * Hour);
            Assert.Equal(shown, Host.Notifications.Count);
        }
        NotificationSystem.Stop();
        Assert.Empty(Notifications.Scheduled);
    }

    [Fact]
    public void The_check_in_opens_again_at_midnight_and_repeats_its_last_day()
    {
        ConfigCheckIn.File!.data = [new() { id = 1, day = 1, reward = """{"type":2,"num":10}""" }];
        CheckInData.Data.CheckIn(2);
        Pass(11.9 * Hour);
        Assert.False(CheckInData.Data.CanCheckIn());
        Pass(0.2 * Hour);
        Assert.True(CheckInData.Data.CanCheckIn());
        CheckInData.Data.CheckIn(1);
        // The table has a single day worth 10 gems, so the second check-in falls back on it. The
        // argument multiplies the prize: 2 × 10 + 1 × 10 = 30.
        Assert.Equal(30u, Player.GetGems);
    }

    [Fact]
    public void Every_journey_brings_a_new_piece_until_the_album_is_full()
    {
        ConfigJigsaw.File!.data = [.. ConfigJigsaw.FindAll(), new() { id = 2, mapId = 1001, width = 32, height = 3 }];
        for (var journeys = 1; journeys <= 101; journeys++)
        {
            JigsawData.CollectInMap(1001);
            // The added picture has 32 × 3 = 96 pieces and the total stops at 100, so the existing
            // one has 4. Journey 101 finds nothing left to give.
            Assert.Equal(Math.Min(journeys, 100), JigsawData.Count(1) + JigsawData.Count(2));
        }

        // Pieces belong to the hotel they were collected in: the other hotel sees none, and they
        // are back on return.
        SwitchTo(1002);
        Assert.Equal(0, JigsawData.Count(2));
        SwitchTo(1001);
        Assert.True(JigsawData.Max(1) && JigsawData.Max(2));
    }
}
