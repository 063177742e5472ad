/*
 * Drives the loading screen through its tasks, checking progress, failure and pausing. Each test
 * adds weighted tasks, calls StartLoading and then moves time on with Step or Run. Tasks come from
 * TaskCompletionSource or Task.FromException, so the test decides when and how they end.
 */
namespace Larkspur.Core.Tests.Shell;

public sealed class GameLoadingTests : EngineTest
{
    private readonly GameLoading _screen;

    public GameLoadingTests() => _screen = Content.Load<Template>(GameLoading.File).Instantiate().Require<GameLoading>();

    [Fact]
    public void The_bar_follows_the_weights_and_creeps_while_a_task_runs()
    {
        var slow = new TaskCompletionSource();
        var completed = false;
        _screen.AddTask<AsyncHandleWork>("Initialize", 1, _ => { });
        _screen.AddTask<FakeTimeWork>("ConnectServer", 3, work => work.AsTask(slow.Task));
        _screen.Complete += () => completed = true;
        _screen.StartLoading();
        Assert.Equal(Locales.Get("BuiltInTable", "Initialize"), _screen.message.Text);

        Step();
        // The weights are 1 and 3, so the finished first task fills 1 / 4. The running one then
        // creeps to 0.96 of its 0.75 share, about 0.97 in all, and never fills the bar by itself.
        Assert.Equal(0.25f, _screen.loadingProgress.Fill);
        Run(20);
        Assert.Equal(0.25f + 0.75f * 0.96f, _screen.loadingProgress.Fill, 3);

        slow.SetResult();
        Step();
        Assert.True(completed);
        Assert.False(GameLoading.HasInstance);
    }

    [Fact]
    public void A_faulted_task_stops_the_screen_with_its_own_message()
    {
        var started = false;
        _screen.AddTask<FakeTimeWork>("LoadDatabase", 1, work => work.AsTask(Task.FromException(new IOException("No cloud"))));
        _screen.AddTask<DummyTimeWork>("LoadMapData", 1, _ => started = true);
        _screen.StartLoading();

        Step(5);

        // The second task must not start after the first has failed.
        Assert.Equal((LoadingStatus.Error, false), (_screen.Status, started));
        Assert.Equal("No cloud", _screen.errorText!.Text);
        Assert.Contains("No cloud", Assert.Single(Errors));
    }

    [Fact]
    public void A_step_that_times_out_completes_once_and_its_pause_holds_the_next()
    {
        var (completions, started) = (0, false);
        _screen.AddTask<FakeTimeWork>("LoadingSDK", 1, work =>
        {
            // This task never ends, so only the timeout of 2 can complete the step: not yet at
            // 1.9, but by 2.9.
            work.AsTask(new TaskCompletionSource().Task);
            work.timeout = 2;
            work.complete = () => (completions, _screen.Status) = (completions + 1, LoadingStatus.Pause);
        });
        _screen.AddTask<FixedTimeWork>("MapStart", 1, _ => started = true);
        _screen.StartLoading();

        Run(1.9f);
        Assert.Equal(0, completions);
        Run(1);
        Assert.Equal((1, false), (completions, started));

        // The pause set in complete held back MapStart. Lifting it starts that task without
        // completing the first again.
        _screen.Status = LoadingStatus.Loading;
        Step();
        Assert.Equal((1, true), (completions, started));
    }
}
