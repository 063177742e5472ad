/*
 * Checks small value helpers: periods, cooldowns, timers, layered modifiers, ring lists, pick
 * sequences and the polygon test. The tests do not depend on one another. Run lets game time pass
 * where a clock is involved, and the others work on plain numbers.
 */
namespace Larkspur.Core.Tests.Framework;

public sealed class ValueTests : EngineTest
{
    /// <summary>
    /// With steps of 50 and a length of 120, the third reaches 150 and is due, which leaves 30. Two
    /// more give 80 and then 130, so the fifth is due as well. Without a reset it stays due once
    /// reached.
    /// </summary>
    [Theory]
    [InlineData(120, true, "--+-+"), InlineData(120, false, "--+++"), InlineData(0, true, "+++++")]
    public void A_period_carries_its_remainder_over(float length, bool reset, string due)
    {
        var period = new DeltaTimeCd(length);
        Assert.Equal(due, string.Concat(due.Select(_ => period.Update(50, reset) ? '+' : '-')));
    }

    [Fact]
    public void Cooldowns_follow_their_own_clocks()
    {
        var (unscaled, scaled, value) = (new TimeCd(1), new Interval(1), new DirtyValue<int>(5));
        Assert.False(unscaled);
        unscaled.StartCd(0);
        value.ChangeFor(9, 1);
        Assert.Equal((true, true, false, 9), ((bool)unscaled, scaled.Boom(), scaled.Boom(), (int)value));

        Time.Scale = 0.5f;
        Run(1.5f);
        // At half scale 1.5 seconds count as 0.75 for the interval, so it is not ready. The
        // cooldown and the temporary value follow unscaled time and are over. One more second
        // brings the interval to 1.25.
        Assert.Equal((false, false, 5), ((bool)unscaled, scaled.Boom(), (int)value));
        Run(1);
        Assert.True(scaled.Boom());
    }

    [Fact]
    public void A_timer_hides_its_object_after_every_enabling()
    {
        var puff = Build("EnableTimer: { timer: { cd: 2 } }");
        // The second round shows that enabling starts the 2 seconds afresh.
        for (var round = 0; round < 2; round++)
        {
            puff.SetActive(true);
            Run(1.9f);
            Assert.True(puff.ActiveSelf);
            Run(0.2f);
            Assert.False(puff.ActiveSelf);
        }
    }

    [Fact]
    public void Modifiers_combine_run_out_and_give_way_to_higher_layers()
    {
        var speed = new ScaleVector2(Vector2.One);
        speed.PAdd(1, 0.5f, time: float.MaxValue);
        speed.AAdd(2, Vector2.UnitX, times: 2);
        // The addition comes before the percentage: (1 + 1) * 1.5 is 3. Each reading uses up one
        // of its two times, so the third gives 1.5 on both axes.
        Assert.Equal([new(3, 1.5f), new(3, 1.5f), new Vector2(1.5f)],
            Enumerable.Range(0, 3).Select(_ => speed.ScaledValue).ToArray());

        speed.Add(ScaleVector2.Params.def with { key = 3, type = ScaleType.Add, value = Vector2.One, layer = 1 });
        // Only the higher layer counts now, so 1 + 1 gives 2 without the factor of 1.5.
        Assert.Equal(new Vector2(2), speed.ScaledValue);
        speed.Add(ScaleVector2.Params.def with { key = 4, type = ScaleType.Force, layer = 1 });
        Assert.Equal(Vector2.Zero, speed.ScaledValue);
        speed.Clear();
        Assert.Equal(new Vector2(1.5f), speed.RealValue);
    }

    [Fact]
    public void Rings_and_sequences_wrap_round()
    {
        var ring = new RingList<char>(3);
        Array.ForEach(['a', 'b', 'c', 'd'], ring.Enqueue);
        // The fourth entry overwrites the oldest, so "abc" becomes "dbc". Dequeue takes the newest
        // entry, not the oldest, and c is then the current one.
        Assert.Equal(("dbc", 'd', 'c'), (new string(ring.contents), ring.Dequeue(), ring.GetCurrent()));

        var picks = new PickArrayString { type = PickArray.PickType.Seq, array = ["a", "b"] };
        Assert.Equal("aba", picks.Pick() + picks.Pick() + picks.Pick());
    }

    /// <summary>
    /// The polygon is an L. The point (1.5, 1.5) lies in its notch, so a test of the bounding box
    /// alone would wrongly accept it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, true), InlineData(1.5f, 0.5f, true), InlineData(1.5f, 1.5f, false), InlineData(-1, 1, false)]
    public void A_point_is_tested_against_a_concave_polygon(float x, float y, bool inside) =>
        Assert.Equal(inside,
            Utility.ContainsPoint([new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)], new Vector2(x, y)));
}
