/*
 * Tests trees parsed from YAML and played by TreeRunner, with probe tasks that record when they
 * start and end. An asset's tasks are shared by its runners, so whatever changes during play lives
 * in a TaskRun or in a Shared value looked up by runner. Setting Asset gives a runner its runs and
 * variables, Play only marks it as playing, and each TreeManager.Tick makes one pass over the
 * playing trees. The tests cover results, stopping from inside a task, variables, the reuse of
 * runs after they are given back, and the errors for faulty trees.
 */
namespace Larkspur.Engine.Tests.Trees;

/// <summary>Notes its hooks, runs for some ticks and then gives its result.</summary>
public sealed class Probe : ActionTask<Probe.Run>
{
    /// <summary>
    /// Static, so the probes of all runners write to one list in the order things happen. The
    /// constructor of the test class empties it before each test.
    /// </summary>
    public static readonly List<string> Trace = [];

    /// <summary>
    /// Counts the ticks that answer Running before the result, so ticks: 5 ends on the sixth. The
    /// tree's data sets it although it is readonly; a field that could change during play would
    /// make the asset be refused.
    /// </summary>
    public readonly int ticks;
    public readonly TaskResult result = TaskResult.Success;
    /// <summary>
    /// Starts without a value, so IsSet is false until something sets or binds it, whereas preset
    /// starts at 3. The tests need both to tell an initial value from a bound one.
    /// </summary>
    public readonly Shared<float> number = new();
    public readonly Shared<float> preset = 3;
    public readonly Probe? partner;

    protected override void OnStart(Run run)
    {
        run.left = ticks;
        run.starts++;
        Trace.Add("+" + Name);
    }

    protected override TaskResult OnTick(Run run)
    {
        // Called before the countdown, so that a test can stop, replace or destroy the runner
        // while its task is in the middle of a tick.
        run.during?.Invoke();
        // With left at 1, the first call answers Running and leaves 0; the second finds 0 and
        // gives the result.
        return run.left-- > 0 ? TaskResult.Running : result;
    }

    protected override void OnEnd(Run run) => Trace.Add("-" + Name);

    public sealed class Run : TaskRun
    {
        public int starts;
        public int left;
        public Action? during;

        /// <summary>
        /// Clears during too, since a run is handed to later runners and would otherwise call a
        /// handler left by an earlier one.
        /// </summary>
        public override void Reset() => (starts, left, during) = (0, 0, null);
    }
}

public sealed class ProbeFlag : ConditionTask
{
    public readonly Shared<bool> flag = new();

    /// <summary>
    /// Indexing by the run picks the value that belongs to that run's runner; the field itself is
    /// shared by all runners of the asset.
    /// </summary>
    protected internal override TaskResult OnTick(TaskRun run) => flag[run].Value ? TaskResult.Success : TaskResult.Failure;
}

/// <summary>Counts in a field of its own, which a task may not: it would carry the count into the next runner's run.</summary>
public sealed class ProbeCounting : ActionTask
{
    public int counted;

    protected internal override TaskResult OnTick(TaskRun run) => ++counted > 1 ? TaskResult.Success : TaskResult.Running;
}

/// <summary>Points at another task that it may change, which would change it for every instance of the tree.</summary>
public sealed class ProbePointing : ActionTask
{
    /// <summary>
    /// Differs from Probe.partner only in lacking readonly, and that alone gets the tree refused.
    /// </summary>
    public Probe? other;
}

/// <summary>Swaps its shared value for a new one, which a task may not: the swap would outlast the run.</summary>
public sealed class ProbeSwapping : ActionTask
{
    public Shared<float> swapped = new();

    protected internal override TaskResult OnTick(TaskRun run)
    {
        swapped = 1;
        return TaskResult.Success;
    }
}

public sealed class TreeRunnerTests : EngineTest
{
    /// <summary>
    /// Takes six passes: a answers Running five times and ends in the sixth, and b starts and ends
    /// in that same pass.
    /// </summary>
    private const string Long = "Sequence: [Probe a: { ticks: 5 }, Probe b]";

    public TreeRunnerTests() => Probe.Trace.Clear();

    private static string Trace => string.Join(' ', Probe.Trace);

    /// <summary>
    /// Children that finish at once follow each other within one pass, while Repeater takes a pass
    /// for each round. ForceSuccess and Inverter change only the result: a still fails under
    /// ForceSuccess, so b is not reached.
    /// </summary>
    [Theory]
    [InlineData("Sequence: [Probe a, Probe b]", 1, TaskResult.Success, "+a -a +b -b")]
    [InlineData("Sequence: [Probe a: { result: Failure }, Probe b]", 1, TaskResult.Failure, "+a -a")]
    [InlineData("Selector: [Probe a: { result: Failure }, Probe b: { ticks: 1 }, Probe c]", 2, TaskResult.Success, "+a -a +b -b")]
    [InlineData("Selector: []", 1, TaskResult.Success, "")]
    [InlineData("Repeater: { count: 3, do: [Probe a] }", 3, TaskResult.Success, "+a -a +a -a +a -a")]
    [InlineData("ForceSuccess: [Probe a: { result: Failure }, Probe b]", 1, TaskResult.Success, "+a -a")]
    [InlineData("Inverter: [Probe a]", 1, TaskResult.Failure, "+a -a")]
    public void A_tree_takes_its_ticks_and_ends_with_its_root(string yaml, int ticks, TaskResult result, string trace)
    {
        var runner = Playing(yaml);
        // Play runs no task by itself; the first hook is called in the first pass.
        Assert.Empty(Probe.Trace);

        // Makes no pass when ticks is 1. The tree must still be playing just before its last pass,
        // so one that ends early fails here.
        Tick(ticks - 1);
        Assert.True(runner.IsPlaying);
        Tick();

        Assert.Equal((result, trace), (runner.Status, Trace));
    }

    [Theory]
    [InlineData("stop"), InlineData("replace"), InlineData("hide"), InlineData("destroy"), InlineData("destroy object")]
    public void A_task_may_end_its_own_run_which_then_goes_no_further(string how)
    {
        var runner = Playing("Sequence: [Probe a, Probe b]");
        var ends = new List<string>();
        runner.Ended += ended => ends.Add($"{ended.Status} {Trace}");
        // Each action runs inside a's own OnTick. The end must be heard once, after a's OnEnd and
        // with status Inactive, and b must not start even though a would have succeeded.
        runner.RequireRun<Probe.Run>().during = how switch
        {
            "stop" => runner.Stop,
            "replace" => () => runner.Asset = runner.Asset,
            "hide" => () => runner.SceneObject.SetActive(false),
            "destroy" => runner.Destroy,
            _ => runner.SceneObject.Destroy,
        };

        Tick(2);
        Step();

        Assert.Equal(["Inactive +a -a"], ends);
        Assert.Equal("+a -a", Trace);
    }

    [Fact]
    public void Pausing_clearing_and_stopping_an_idle_runner_raise_no_end()
    {
        var runner = Playing(Long);
        runner.Ended += _ => Assert.Fail("ended");
        Tick();
        runner.Pause();
        Tick(10);
        runner.Play();
        Tick();
        // Clear makes the manager forget the runner without ending its task, so the trace stays at
        // "+a", and the Stop below finds nothing to end.
        TreeManager.Clear();
        Tick(10);
        runner.Stop();

        Assert.Equal("+a", Trace);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_runner_played_again_runs_once_a_pass_and_unpaused_whenever_its_last_run_ended()
    {
        var runner = Playing(Long);
        Tick();
        runner.Pause();
        runner.Stop();
        Tick();
        // The runner was paused when it was stopped. Play has to lift that pause, or the passes
        // below would not start a again.
        runner.Play();
        Tick(2);

        // Stopped and played in one pass, so that the run that was stopped is still in the manager's list.
        runner.Stop();
        runner.Play();
        // Five passes use up a's five Running answers and no more. Were the runner listed twice it
        // would tick ten times, and a would already have ended.
        Tick(5);
        Assert.Equal("+a -a +a -a +a", Trace);

        Tick();
        Assert.Equal(("+a -a +a -a +a -a +b -b", TaskResult.Success), (Trace, runner.Status));
    }

    [Fact]
    public void A_tree_started_by_an_end_handler_first_ticks_in_the_next_pass()
    {
        var runner = Playing("Probe first");
        runner.Ended += Next;
        Tick();
        Assert.Equal("+first -first", Trace);

        Tick();
        Assert.Equal("+first -first +second -second", Trace);

        void Next(TreeRunner ended)
        {
            // Unsubscribes first, because the end of the second tree would otherwise call this
            // handler again and start a third.
            ended.Ended -= Next;
            ended.Asset = Asset("Probe second");
            ended.Play();
        }
    }

    [Fact]
    public void A_variable_reaches_every_bound_task_but_a_field_only_its_own()
    {
        var runner = Playing(
            "Sequence: [Probe a: { number: $n }, Probe b: { number: $n, partner: a }, "
            + "Probe c: { number: $$MoveTimeout }, Probe d]");
        var (a, b) = (runner.RequireTask<Probe>("a"), runner.RequireTask<Probe>("b"));

        // The variable holds a float and is given an int, which must be converted. "N" is a
        // different variable, as names are case-sensitive, and "$$" reaches the globals that all
        // runners share.
        runner.SetVariable("n", 2);
        runner.SetVariable("N", 9f);
        TreeManager.Globals.Set("MoveTimeout", 7f);
        Assert.Equal([2, 2, 7, 0], runner.FindTasks<Probe>().Select(probe => probe.number[runner].Value));

        Assert.Same(runner.FindVariable("n"), a.number[runner]);
        Assert.Equal((2, 9), (b.number[runner].Value, runner.GetVariable<float>("N")));
        Assert.Same(a, b.partner);
        Assert.False(runner.RequireTask<Probe>("d").number[runner].IsSet);

        // Setting the same asset again still starts over with fresh variables, so n goes from 2
        // back to 0.
        runner.Asset = runner.Asset;
        Assert.Equal(0, runner.RequireTask<Probe>("b").number[runner].Value);
    }

    [Fact]
    public void A_bound_variable_starts_empty_and_set_whatever_its_tasks_were_made_with()
    {
        var runner = Playing("Sequence: [Probe a: { preset: $p, number: $n }, Probe b: { preset: $p }, Probe c: { number: $n }]");
        var (a, b, c) = (runner.RequireTask<Probe>("a"), runner.RequireTask<Probe>("b"), runner.RequireTask<Probe>("c"));

        // The binding wins over the initialiser: preset is made with 3 but reads 0 through $p. A
        // bound value counts as set from the start, unlike the unbound number of a plain Probe.
        var (preset, number) = (a.preset[runner], a.number[runner]);
        Assert.Equal((0f, true, 0f, true), (preset.Value, preset.IsSet, number.Value, number.IsSet));
        Assert.Same(preset, b.preset[runner]);
        Assert.Same(number, c.number[runner]);
        Assert.Same(runner.FindVariable("n"), number);

        var again = runner.Asset;
        runner.Asset = again;
        Assert.NotSame(number, c.number[runner]);
    }

    [Fact]
    public void Two_runners_of_one_asset_keep_their_variables_apart()
    {
        var first = Playing("Sequence: [Probe a: { number: $n }]");
        var second = new SceneObject("Second").Add<TreeRunner>();
        second.Asset = first.Asset;

        first.SetVariable("n", 3);
        // The tree does not mention "extra", so setting it creates the variable, and for the first
        // runner alone.
        first.SetVariable("extra", 4);
        second.SetVariable("n", 8);

        Assert.Equal((3, 8), (first.RequireTask<Probe>().number[first].Value, second.RequireTask<Probe>().number[second].Value));
        Assert.Equal((4, null), (first.GetVariable<int>("extra"), second.FindVariable("extra")));
    }

    [Fact]
    public void Two_runners_of_one_asset_share_its_tasks_and_keep_their_runs_and_values_apart()
    {
        var asset = Asset("Sequence: [Probe a: { ticks: 3, number: $n }, Probe b: { preset: 5 }]");
        var (first, second) = (new SceneObject("First").Add<TreeRunner>(), new SceneObject("Second").Add<TreeRunner>());
        (first.Asset, second.Asset) = (asset, asset);
        var (a, b) = (first.RequireTask<Probe>("a"), first.RequireTask<Probe>("b"));
        // Both runners must find the very same task objects; only their runs and values differ.
        Assert.Equal(first.FindTasks<TreeTask>().ToArray(), second.FindTasks<TreeTask>().ToArray());

        first.SetVariable("n", 4f);
        // Writes the first runner's copy only. The second keeps the 5 given in the tree's data.
        b.preset[first].Value = 8;
        first.Play();
        Tick(2);

        // Runs exist as soon as the asset is set, so the second runner has one to inspect, not yet
        // entered, before it plays.
        var (mine, theirs) = (first.RunOf<Probe.Run>(a), second.RunOf<Probe.Run>(a));
        Assert.Equal((1, true, 0, false), (mine.starts, mine.Entered, theirs.starts, theirs.Entered));
        Assert.Equal((4f, 8f), (a.number[first].Value, b.preset[first].Value));
        Assert.Equal((0f, 5f), (a.number[second].Value, b.preset[second].Value));

        second.Play();
        Tick();
        // The first runner has had three ticks in all (3, 2, 1, 0 left) and the second just one
        // (3, 2), although both tick the same task object.
        Assert.Equal((1, 1, 0, 2), (mine.starts, theirs.starts, mine.left, theirs.left));

        // The task's own field is the asset's, and holds no value of any one runner.
        Assert.Throws<InvalidOperationException>(() => a.number.Value);
    }

    [Fact]
    public void A_task_that_throws_is_logged_and_fails_while_other_trees_go_on()
    {
        var (broken, sound) = (Playing("Probe"), Playing("Probe"));
        // The exception is caught for this tree alone and counts as a failure of its task. The
        // sound tree must finish in the same pass, with exactly one error logged.
        broken.RequireRun<Probe.Run>().during = () => throw new InvalidOperationException("snapped");

        Tick();

        Assert.Equal((TaskResult.Failure, TaskResult.Success), (broken.Status, sound.Status));
        Assert.Contains("snapped", Assert.Single(Errors));
    }

    [Fact]
    public void A_rechecking_composite_drops_its_running_child_when_a_condition_changes()
    {
        var runner = Playing("Selector: { recheck: true, do: [ProbeFlag: { flag: $alarm }, Probe a: { ticks: 9 }] }");
        // With the alarm unset the flag fails, so the selector moves on to a, which is still
        // running. Once the alarm is set, the next pass tries the flag again, ends a and succeeds
        // at once.
        Tick(2);
        runner.SetVariable("alarm", true);
        Tick();

        Assert.Equal((TaskResult.Success, "+a -a"), (runner.Status, Trace));
    }

    [Fact]
    public void A_tree_given_back_serves_again_only_after_its_frame_and_then_as_if_new()
    {
        var asset = Asset("Sequence: [Probe a: { number: $n, ticks: 2 }, Probe b: { partner: a }]");
        var first = new SceneObject("First").Add<TreeRunner>();
        first.Asset = asset;
        var (a, b) = (first.RequireTask<Probe>("a"), first.RequireTask<Probe>("b"));
        first.SetVariable("n", 5);
        // Everything changed from here to the first pass is a trace that the third runner must not
        // see: values, an extra variable, a handler and a start count.
        first.SetVariable("extra", 1);
        (a.preset[first].Value, b.preset[first].Value) = (9, 11);
        var run = first.RequireRun<Probe.Run>("a");
        run.during += () => Probe.Trace.Add("old handler");
        first.Play();
        Tick();
        Assert.Equal((1, first), (run.starts, run.Runner));

        // From here, whatever still holds the run can tell that it no longer serves the first runner.
        first.Asset = Asset("Probe other");
        Assert.Null(run.Runner);
        Assert.False(run.Serves(first));
        // In the same frame the returned run is not handed out again, since code still holding it
        // could mistake the new runner's work for its own. This runner gets another run.
        var sameFrame = new SceneObject("Second").Add<TreeRunner>();
        sameFrame.Asset = asset;
        Assert.NotSame(run, sameFrame.RequireRun<Probe.Run>("a"));

        // Ends the frame, after which the returned run may serve again. The third runner must then
        // receive the same object, not merely an equal one.
        Step();
        Tick();
        var next = new SceneObject("Third").Add<TreeRunner>();
        next.Asset = asset;
        Assert.Same(run, next.RequireRun<Probe.Run>("a"));

        // Values are back to what the tree was made with: 0 for the bound n and 3 for each preset,
        // in place of 9 and 11.
        Assert.Equal((0f, 3f, 3f, 2), (a.number[next].Value, a.preset[next].Value, b.preset[next].Value, a.ticks));
        Assert.Same(next.FindVariable("n"), a.number[next]);
        Assert.NotSame(a.preset[next], b.preset[next]);
        Assert.Null(next.FindVariable("extra"));
        Assert.Same(a, b.partner);
        Assert.Null(run.during);
        Assert.Equal((0, next), (run.starts, run.Runner));
        Assert.False(run.Serves(first));

        Probe.Trace.Clear();
        next.Play();
        Tick(4);
        Assert.Equal((TaskResult.Success, "+a -a +b -b"), (next.Status, Trace));
    }

    [Fact]
    public void A_ticket_taken_before_a_give_back_is_stale_even_when_the_same_runner_takes_the_tree_again()
    {
        var asset = Asset("Probe a");
        var runner = new SceneObject("Runner").Add<TreeRunner>();
        runner.Asset = asset;
        var run = runner.RequireRun<Probe.Run>("a");
        // A ticket stands for one period of service, not for a runner. Code that asks for
        // something and gets its answer later can keep one to see whether the run is still the one
        // it asked for.
        var asked = run.Hold;
        Assert.True(run.Serves(asked));

        runner.Asset = null;
        Step();
        Tick();
        runner.Asset = asset;

        Assert.Same(run, runner.RequireRun<Probe.Run>("a"));
        // The run and the runner are both the same as before, so comparing runners would accept
        // the old request. Only the ticket tells the two periods apart, and a default ticket
        // matches none.
        Assert.True(run.Serves(runner));
        Assert.False(run.Serves(asked));
        Assert.True(run.Serves(run.Hold));
        Assert.False(run.Serves(default(TaskRun.Ticket)));
    }

    /// <summary>
    /// Every fault sits on the second line of its text, below a sound root, so the message must
    /// point at the faulty task and not at the start of the tree.
    /// </summary>
    [Theory]
    [InlineData("Sequence:\n  - Prob", "no TreeTask called")]
    [InlineData("Sequence:\n  - Probe: { tick: 1 }", "no field \"tick\"")]
    [InlineData("Sequence:\n  - Probe: { ticks: many }", "whole number")]
    [InlineData("Sequence:\n  - Probe: { partner: nobody }", "no Probe called")]
    [InlineData("Sequence:\n  - Probe: { number: $$Nothing }", "no variable")]
    [InlineData("Sequence:\n  - Probe: [Probe]", "takes no children")]
    [InlineData("Sequence:\n  - ProbeCounting", "ProbeCounting.counted may change while the tree runs")]
    [InlineData("Sequence:\n  - ProbeSwapping", "ProbeSwapping.swapped may change while the tree runs")]
    [InlineData("Sequence:\n  - ProbePointing", "ProbePointing.other may change while the tree runs")]
    [InlineData("Sequence:\n  - Sequence: [Probe: { number: $x }, ProbeFlag: { flag: $x }]", "two different types")]
    public void A_faulty_tree_is_refused_with_its_line(string yaml, string complaint)
    {
        var message = Assert.Throws<ContentException>(() => Asset(yaml)).Message;

        Assert.Contains("test.yaml:2", message);
        Assert.Contains(complaint, message);
    }

    /// <summary>
    /// A bare name such as "Probe second" gets a colon, which makes it a key with no value, the
    /// form of a root task without settings.
    /// </summary>
    private static TreeAsset Asset(string yaml) =>
        TreeAsset.FromData(DataNode.Parse(yaml.Contains(':') ? yaml : yaml + ":", "test.yaml"));

    /// <summary>
    /// Returns before any pass, so a test can still add handlers or set a run's during before the
    /// first task starts.
    /// </summary>
    private static TreeRunner Playing(string yaml)
    {
        var runner = new SceneObject("Runner").Add<TreeRunner>();
        runner.Asset = Asset(yaml);
        runner.Play();
        return runner;
    }

    /// <summary>
    /// Calls the tree manager directly instead of running a frame. Tests that need a frame to end
    /// call Step as well.
    /// </summary>
    private static void Tick(int passes = 1)
    {
        for (var i = 0; i < passes; i++)
        {
            TreeManager.Tick();
        }
    }
}
