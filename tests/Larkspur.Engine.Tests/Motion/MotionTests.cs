/*
 * Plays tweens and animator states on scene objects and compares positions, scales, rotations and
 * callbacks with worked-out values. Run turns seconds into frames of a sixtieth, so a test runs
 * slightly past an end it wants to see reached. Animator.Play, by contrast, shows its state at
 * once, and its first results are read without a step.
 */
namespace Larkspur.Engine.Tests.Motion;

public sealed class MotionTests : EngineTest
{
    private readonly SceneObject _coin = new("Coin");

    [Fact]
    public void A_sequence_plays_in_turn_and_two_added_moves_combine()
    {
        var log = new List<string>();
        Tween.Sequence()
            .Append(Tween.MoveBy(_coin, new Vector2(4, 0), 1))
            .Join(Tween.MoveBy(_coin, new Vector2(0, 2), 0.5f))
            .AppendCallback(() => log.Add($"{_coin.Position.X:0.0} {_coin.Position.Y:0.0}"))
            .Append(Tween.Scale(_coin, 3, 1))
            .OnComplete(() => log.Add($"{_coin.LocalScale.X}"));
        // An inactive target is still moved. Both moves start together, and the callback reads (4,
        // 2) after one second; the scale takes another second, which 2.1 covers.
        _coin.SetActive(false);
        Run(2.1f);
        Assert.Equal([$"{4:0.0} {2:0.0}", "3"], log);
    }

    [Theory]
    [InlineData(false, 0.5f, "kill"), InlineData(true, 1, "complete kill")]
    public void Killing_by_target_skips_the_completion_unless_asked(bool complete, float x, string calls)
    {
        var log = new List<string>();
        Tween.MoveX(_coin, 1, 1).WithEase(Ease.Linear).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        Run(0.5f);
        // Half a second of a linear one-second move has brought the coin to 0.5. A plain kill
        // leaves it there; with complete it jumps to 1 and reports completion before the kill. The
        // further second shows that nothing goes on moving.
        Tween.Kill(_coin, complete);
        Run(1);
        Assert.Equal(x, _coin.Position.X, 0.01f);
        Assert.Equal(calls, string.Join(' ', log));
    }

    [Fact]
    public void A_yoyo_and_a_punch_end_where_they_began()
    {
        // Two loops of half a second: up to 1 at 0.5 s and back to 0 at 1 s, when the punch ends
        // as well.
        Tween.MoveY(_coin, 1, 0.5f).WithLoops(2, yoyo: true);
        Tween.Punch(_coin, new Vector2(0.3f), 1);
        Run(0.5f);
        Assert.Equal(1, _coin.Position.Y, 0.01f);
        Run(0.6f);
        Assert.Equal(0, _coin.Position.Y);
        Assert.Equal(1, _coin.LocalScale.X, 0.001f);
    }

    [Fact]
    public void An_animator_shows_a_state_at_once_from_any_point_and_moves_on_at_its_speed()
    {
        var gate = Build("""
            Animator:
              states:
                open:
                  length: 2
                  next: rest
                  tracks: [{ target: Arm, property: rotation, keys: { 0: 0, 2: 80 }, ease: Linear }]
                rest: { tracks: [{ target: Arm, property: SpriteRenderer.Alpha, keys: { 0: 0.5 } }] }
            children: { Arm: { SpriteRenderer: } }
            """);
        var (animator, arm, entered) = (gate.Require<Animator>(), gate.Find("Arm")!, new List<string>());
        animator.StateEntered += entered.Add;
        // The second argument is a fraction of the length: 0.5 of 2 s is the 1 s mark, where half
        // of the 80 degrees gives 40. At speed 2 the remaining second takes half a second.
        animator.Play("open", 0.5f);
        Assert.Equal((40, 2), (arm.LocalRotation, animator.Length));

        animator.Speed = 2;
        Run(0.55f);
        Assert.Equal((80, 0.5f), (arm.LocalRotation, arm.Require<Renderer>().Alpha));
        Assert.Equal(["open", "rest"], entered);
    }

    [Fact]
    public void Objects_built_from_one_template_share_its_states_and_each_moves_only_itself()
    {
        var gate = Template.FromData(DataNode.Parse("""
            Animator:
              states:
                open: { length: 2, tracks: [{ target: Arm, property: rotation, keys: { 0: 0, 2: 80 }, ease: Linear }] }
            children: { Arm: { SpriteRenderer: } }
            """, "gate.yaml"));
        var (first, second) = (gate.Instantiate(), gate.Instantiate());
        var (one, two) = (first.Require<Animator>(), second.Require<Animator>());
        Assert.Same(one.states, two.states);

        one.Play("open", 0.5f);
        two.Play("open", 0.25f);
        Assert.Equal((40f, 20f), (first.Find("Arm")!.LocalRotation, second.Find("Arm")!.LocalRotation));
    }

    /// <summary>
    /// The check accepts an exception from building as well as from Verify, as long as its message
    /// holds the missing name.
    /// </summary>
    [Theory]
    [InlineData("{ initial: shut, states: { open: {} } }", "\"shut\"")]
    [InlineData("{ states: { open: { next: rset }, rest: {} } }", "\"rset\"")]
    [InlineData("{ states: { open: { tracks: [{ target: Lid, property: rotation, keys: { 0: 0 } }] } } }", "Lid")]
    public void Verifying_names_a_state_or_object_that_is_not_there(string animator, string missing) =>
        Assert.Contains(missing,
            Assert.ThrowsAny<Exception>(() => Build($"Animator: {animator}").Require<Animator>().Verify()).Message);
}
