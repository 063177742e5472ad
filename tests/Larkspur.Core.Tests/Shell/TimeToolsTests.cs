/*
 * Checks the helpers in Tools that turn time ids, seconds and hours into one another and into
 * texts, and with them the real-time timers, the ReactiveSecond countdown and what guests do on
 * items. A time id packs hours, minutes and seconds into decimal digits, so 95959 is 09:59:59 and
 * sums must carry at 60. Tests of localized text preload the texts and take a step first, as the
 * lookups give bare keys until then.
 */
namespace Larkspur.Core.Tests.Shell;

public sealed class TimeToolsTests : EngineTest
{
    /// <summary>
    /// 23:59:59 and a second wrap to 0 without a day, and 09:59:59 and two seconds carry to
    /// 10:00:01. Below zero nothing wraps: 60 s less 200 s is -140 s, or minus 2 min 20 s, written
    /// -220.
    /// </summary>
    [Theory]
    [InlineData(235959, 1, 0), InlineData(95959, 2, 100001), InlineData(100, -200, -220)]
    public void Adding_to_a_time_id_carries_and_wraps(int timeId, int seconds, int sum) =>
        Assert.Equal(sum, Tools.TimeIdAdd(timeId, seconds));

    [Fact]
    public void Only_day_time_ids_keep_the_days()
    {
        // The sum is one day and 01:01:01: the day time id puts the 1 in front, the plain id drops
        // it, and so does SecondsToHMS.
        Assert.Equal((1010101, 10101), (Tools.ToDayTimeId(86400 + 3661), Tools.ToTimeId(86400 + 3661)));
        Assert.Equal(("01:02:05", "01:00:00"), (Tools.SecondsToHMS(3725), Tools.SecondsToHMS(86400 + 3600)));
    }

    /// <summary>
    /// The clock keeps 00 for the hour after midnight, while noon is 12PM. A length leaves out
    /// leading units that are zero but keeps trailing ones, as in "30m0s".
    /// </summary>
    [Theory]
    [InlineData(3000, "00:30AM", "30m0s"), InlineData(120000, "12:00PM", "12h0m0s"), InlineData(130507, "01:05PM", "13h5m7s")]
    public void A_time_id_reads_as_a_clock_or_a_length(int timeId, string clock, string length)
    {
        LocalizationManager.Preload().ToList();
        Step();
        Assert.Equal((clock, length), (Tools.ToHM24String(timeId), Tools.ToTimeString(timeId)));
    }

    /// <summary>
    /// Here midnight is 12AM, not 00, and an hour past the day's end wraps: 25 reads as 1AM.
    /// </summary>
    [Theory]
    [InlineData(0, "12AM"), InlineData(9, "9AM"), InlineData(12, "12PM"), InlineData(14, "2PM"), InlineData(25, "1AM")]
    public void An_hour_on_the_timeline_reads_on_a_twelve_hour_dial(int hour, string mark)
    {
        LocalizationManager.Preload().ToList();
        Step();
        Assert.Equal(mark, Tools.ToHourMarkString(hour));
    }

    [Theory]
    [InlineData("en", "03:05PM", "3PM"), InlineData("ja", "15:05", "15時"), InlineData("zh-Hans", "15:05", "15点")]
    public void The_clock_and_a_rooms_hours_read_on_the_dial_of_the_timeline(string language, string clock, string mark)
    {
        using var fonts = FontsForEveryLanguage();
        // Selected before the preload, so that the texts are loaded in this language.
        Locales.Select(language);
        LocalizationManager.Preload().ToList();
        Step();
        Assert.Equal((clock, mark), (Tools.ToDialClockString(15, 5), Tools.ToHourMarkString(15)));

        // A room's hours, in its header and on its sign, read as the clock does.
        Assert.Equal(clock, Tools.ToHM24String(150500));
    }

    /// <summary>
    /// 86400 + 3661 s is 1 d 1 h 1 min 1 s, of which the minute and the second are cut off.
    /// </summary>
    [Theory]
    [InlineData(86400 + 3661, "1d1h"), InlineData(3661, "1h1m"), InlineData(61, "1m1s")]
    public void A_length_is_told_in_its_two_leading_units(int seconds, string text)
    {
        LocalizationManager.Preload().ToList();
        Step();
        Assert.Equal(text, Tools.Seconds2Localized2(seconds).Trim());
    }

    [Fact]
    public void A_real_time_timer_runs_on_while_no_frames_do()
    {
        var start = Game.UseLocalTime().Ticks;
        // Moves the host's clock without running a frame; 59 of 60 seconds leave one.
        Host.Skip(TimeSpan.FromSeconds(59));
        Assert.False(Tools.IsComplete(start, 60, out var left));
        Assert.Equal(1, left.TotalSeconds);

        Host.Skip(TimeSpan.FromDays(1));
        Assert.True(Tools.IsComplete(start, 60, out left));
        // Nothing is left, rather than a negative rest. A stamp of 0 does not count as more than a
        // day ago.
        Assert.Equal((TimeSpan.Zero, true, false), (left, Tools.IsMoreThan1Day(start), Tools.IsMoreThan1Day(0)));
    }

    // A stamp that no time has comes only from a spoilt or hand-made save: it counts as long ago, or as a clock set back.
    [Theory]
    [InlineData(-5L, true), InlineData(long.MinValue, true), InlineData(9_000_000_000_000_000_000L, false)]
    [InlineData(long.MaxValue, false)]
    public void A_timer_started_at_a_stamp_beyond_every_date_is_over_or_not_begun(long start, bool complete)
    {
        Assert.Equal(complete, Tools.IsComplete(start, 60, out var left));
        // A timer not yet begun has its full 60 seconds left, however far ahead the stamp lies.
        Assert.Equal(complete ? TimeSpan.Zero : TimeSpan.FromSeconds(60), left);
    }

    [Fact]
    public void A_countdown_shows_whole_seconds_and_completes_once()
    {
        var (countdown, seen, completions) = (new ReactiveSecond(2.5f), new List<int>(), 0);
        countdown.second.Subscribe(seen.Add);
        countdown.StartCoroutine(_ => completions++);
        // The countdown is not over after just its own 2.5 s. The 3 s that follow let it finish
        // and leave time for a second completion to show.
        Run(2.5f);
        Assert.Equal(0, completions);
        Run(3);
        // 2.5 is shown as 2, so the fraction is cut off and not rounded up.
        Assert.Equal([2, 1, 0], seen);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// Neighbouring numbers can differ: 3000 is for eating and 3001 for nothing. Massage is the row
    /// where action and look part, as the guest is shown asleep.
    /// </summary>
    [Theory]
    [InlineData(3000, ActionType.Eat, AgentAnimType.Eat), InlineData(3001, ActionType.Idle, AgentAnimType.Idle)]
    [InlineData(8005, ActionType.Play, AgentAnimType.Play), InlineData(8006, ActionType.Idle, AgentAnimType.Idle)]
    [InlineData(10001, ActionType.Idle, AgentAnimType.Idle), InlineData(10002, ActionType.Visit, AgentAnimType.Visit)]
    [InlineData(10999, ActionType.Visit, AgentAnimType.Visit), InlineData(11001, ActionType.Massage, AgentAnimType.Sleep)]
    [InlineData(11002, ActionType.Idle, AgentAnimType.Idle), InlineData(1012, ActionType.Eat, AgentAnimType.Eat)]
    public void An_item_tells_what_a_guest_does_on_it_and_how_he_looks(int itemType, ActionType action, AgentAnimType anim) =>
        Assert.Equal((action, anim), (Tools.ToActionType((ItemType)itemType), Tools.ToAnimType((ItemType)itemType)));
}
