/*
 * Checks the behaviour tree tasks that steer flow, time and callbacks, on small trees written as
 * YAML. A test builds a tree, reaches into it with RequireTask or RequireRun where it needs to
 * hook a callback, then plays it and compares the status or the order of what was heard. Callbacks
 * are set before the tree plays, and the order of entries in the heard lists is what most of these
 * tests are about.
 */
namespace Larkspur.Core.Tests.Agents;

public sealed class FlowTaskTests : TreeTest
{
    private const string Fails = "WaitTaskStatus: { result: Failure }";

    /// <summary>
    /// Neighbouring cases mark the borders. One failed child leaves EverParallel running, while two
    /// failed or no children fail it. UntilDone outlasts a failing child, but ends with a
    /// successful one or when done is already true.
    /// </summary>
    [Theory]
    [InlineData("EverParallel: [WaitTaskStatus, Delay: { seconds: 0.1 }]", TaskResult.Success)]
    [InlineData($"EverParallel: [{Fails}, WaitTaskStatus]", TaskResult.Running)]
    [InlineData($"EverParallel: [{Fails}, {Fails}]", TaskResult.Failure)]
    [InlineData("EverParallel: []", TaskResult.Failure)]
    [InlineData($"UntilDone: [{Fails}]", TaskResult.Running)]
    [InlineData("UntilDone: [Delay: { seconds: 0.1 }]", TaskResult.Success)]
    [InlineData("UntilDone: { done: true, do: [WaitTaskStatus] }", TaskResult.Success)]
    [InlineData($"OutOfTime: {{ currentTime: 1, do: [{Fails}, WaitTaskStatus] }}", TaskResult.Running)]
    [InlineData("OutOfTime: { currentTime: 1.5, do: [WaitTaskStatus] }", TaskResult.Success)]
    [InlineData("OutOfTime: { closeTime: 0, currentTime: 0, do: [WaitTaskStatus] }", TaskResult.Running)]
    [InlineData("WaitForBool: { timeout: 0.2 }", TaskResult.Failure)]
    [InlineData("ContinueIfNot: { value: true }", TaskResult.Running)]
    [InlineData("Spawn:", TaskResult.Failure)]
    [InlineData("Spawn: { target: $worker }", TaskResult.Running)]
    [InlineData("Sequence: [DisableBehavior, WaitTaskStatus]", TaskResult.Inactive)]
    public void After_half_a_second_a_tree_stands_at(string yaml, TaskResult status)
    {
        var runner = Tree(yaml);
        // The play is bounded, because several of these trees never end by themselves and are
        // expected to be still Running.
        PlayOut(runner, 30);

        Assert.Equal(status, runner.Status);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_time_out_shows_one_tick_after_the_timer_has_passed_it()
    {
        var runner = Tree("TimeoutAction: { timeout: 3 }");
        var task = runner.RequireTask<TimeoutAction>();
        var run = runner.RequireRun<TimeoutAction.Run>();

        // Each call adds 1 to the same run. The timer reaches 3 on the third call and passes it on
        // the fourth, so the fifth is the first to return true.
        Assert.Equal([false, false, false, false, true], Enumerable.Range(0, 5).Select(_ => task.TimeoutUpdate(run, 1)));
    }

    [Theory]
    [InlineData(true, 1), InlineData(false, 3)]
    public void A_callback_is_dropped_after_one_call_unless_kept(bool once, int expected)
    {
        var runner = Tree($"Repeater: {{ count: 3, do: [Invoke: {{ once: {once} }}] }}");
        var calls = 0;
        // The run can be had before the tree plays, so the action is in place for the first of the
        // three rounds.
        runner.RequireRun<Invoke.Run>().action = () => calls++;
        PlayOut(runner);

        Assert.Equal(expected, calls);
    }

    [Fact]
    public void An_end_listener_hears_only_the_next_end_of_its_own_tree_even_when_it_listened_before()
    {
        var (first, second) = (Tree("Invoke:"), Tree("Invoke:"));
        var heard = new List<string>();
        first.OnEndOnce(_ =>
        {
            heard.Add("first");
            first.OnEndOnce(_ => heard.Add("first again"));
        });
        // The first end calls the listener, which listens again from inside its own call; that new
        // listener must wait for the second end.
        PlayOut(first);
        PlayOut(first);
        second.OnEndOnce(_ => heard.Add("second"));

        // By now nobody listens to the first tree, so its third end adds nothing, and neither does
        // the second tree's second end.
        PlayOut(first);
        PlayOut(second);
        PlayOut(second);
        Assert.Equal(["first", "first again", "second"], heard);
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_tree_that_ends_again_while_its_end_is_heard_ends_each_listener_once_and_none_that_listens_later(bool sameTree)
    {
        var (first, other) = (Tree("WaitTaskStatus:"), Tree("WaitTaskStatus:"));
        var later = sameTree ? first : other;
        var heard = new List<string>();
        // This listener ends the tree again while the first end is still being told, and only then
        // adds a new listener. That one must not be caught up in the end under way.
        first.OnEndOnce(_ =>
        {
            heard.Add("a");
            first.Play();
            first.Stop();
            later.OnEndOnce(_ => heard.Add("later"));
        });
        // Still waiting when "a" ends the tree again, so both the inner and the outer end could
        // reach it; it must be heard once.
        first.OnEndOnce(_ => heard.Add("b"));

        first.Play();
        Tick();
        first.Stop();
        // The bar parts what the first end caused from what comes after, so "later" before it
        // would mean a listener called too early.
        heard.Add("|");
        later.Play();
        Tick();
        later.Stop();
        later.Play();
        Tick();
        later.Stop();
        Assert.Equal(["a", "b", "|", "later"], heard);
    }

    [Fact]
    public void End_of_frame_callbacks_and_events_come_after_the_tree_has_ended()
    {
        var runner = Tree("""
            Sequence:
              - InvokeEndOfFrame
              - SendEventEndOfFrame: { eventName: Ring, argument1: $me, argument3: $me }
              - SendEventEndOfFrame: { eventName: Knock, argument2: $me }
            """);
        var heard = new List<string>();
        runner.RequireRun<Invoke.Run>().action = () => heard.Add($"{runner.Status}");
        // Ring is sent with arguments 1 and 3 but is heard with the first alone, and Knock with
        // only argument 2 is heard with none: arguments behind a gap do not count.
        runner.RegisterEvent("Ring", (SceneObject who) => heard.Add(who.Name));
        runner.RegisterEvent("Knock", () => heard.Add("knock"));
        PlayOut(runner);
        Assert.Empty(heard);

        // The frame's end delivers all three in the order of the tasks. The callback reads
        // Success, which shows that the tree had finished before it ran.
        Step();
        Assert.Equal(["Success", "Runner", "knock"], heard);
    }

    [Theory]
    [InlineData("0", "complete"), InlineData("-1", "start forced complete"), InlineData("$ActionTime", "start cut complete")]
    public void An_action_can_be_empty_or_endless_and_can_be_cut_short(string length, string expected)
    {
        var runner = Tree($"ActionProgress: {{ timeLength: {length} }}");
        var progress = runner.RequireRun<ActionProgress.Run>();
        var heard = new List<string>();
        (progress.onStart, progress.onComplete) = (() => heard.Add("start"), () => heard.Add("complete"));
        // Only the third case reads this variable; 5000 is long enough to keep the action running
        // until it is cut.
        runner.SetVariable("ActionTime", 5000f);
        PlayOut(runner, 5);

        // A length of 0 has completed by now, without a start, and skips this block.
        if (runner.IsPlaying)
        {
            runner.SetVariable("ActionTime", 0f);
            // The length follows the variable, so the third case now reads 0 and completes on the
            // next tick. The literal -1 stays negative and needs ForceComplete.
            heard.Add(progress.Length == 0 ? "cut" : "forced");
            if (progress.Length < 0)
            {
                progress.ForceComplete();
            }

            Tick();
        }

        Assert.Equal((TaskResult.Success, expected), (runner.Status, string.Join(' ', heard)));
    }
}
