/*
 * Checks how the screen manager opens, orders, closes and queues screens. The constructor
 * registers Main, A and B as templates made in code and opens Main, whose order of -10 keeps it at
 * the bottom. Tests then open and close screens by name, let time run for loads and animations,
 * and compare the hooks a Spy controller has noted. InvokeOnly holds an action back until the
 * named screen is the only one open.
 */
namespace Larkspur.Core.Tests.Ui;

public sealed class UIManagerTests : EngineTest
{
    private readonly UIManager _screens;

    public UIManagerTests()
    {
        _screens = UIManager.CreateIfNull();
        Register("Main", order: -10, animated: false);
        Register("A");
        Register("B");
        Open("Main");
    }

    [Fact]
    public void Two_opens_during_the_first_load_start_the_screen_once_and_both_hear_of_it()
    {
        // Both requests come before any frame has run, so the second meets a load still under way;
        // the hooks must show one start.
        var heard = 0;
        _screens.OpenUI("A", _ => heard++);
        _screens.OpenUI("A", _ => heard++);
        Run(0.5f);

        Assert.Equal((2, UIStatus.Opened), (heard, Screen("A").Status));
        Assert.Equal(["open", "focus"], Screen("A").Hooks);
    }

    [Fact]
    public void The_latest_request_is_on_top_even_within_one_frame()
    {
        Open("B");
        Open("A");
        // Neither request waits for a frame. A goes on top first, then B, and the collection lists
        // the topmost first.
        _screens.OpenUI("A");
        _screens.OpenUI("B");

        Assert.Equal(["B", "A", "Main"], _screens.Collection.Select(record => record.name));
        Assert.Equal("B", Assert.Single(_screens.Collection, record => record.IsFocus).name);
    }

    [Fact]
    public void A_closing_screen_ignores_clicks_and_a_second_close_only_gets_its_callback()
    {
        var (screen, closed) = (Open("A"), 0);
        var button = screen.SceneObject.FindInChildren<Button>()!;
        button.Clicked += () => Assert.Fail("A closing screen answered.");

        // The close callback runs for both calls, but the hooks hold a single close and blur.
        _screens.CloseUI("A", false, () => closed++);
        button.Click();
        _screens.CloseUI("A", false, () => closed++);
        Run(0.5f);

        Assert.Equal(2, closed);
        Assert.Equal(["open", "focus", "close", "blur"], screen.Hooks);
    }

    [Fact]
    public void Opening_during_a_close_finishes_that_close_and_stays_open()
    {
        var screen = Open("A");
        // Kept from before the close, to prove that the first opening's disposable was disposed
        // and not carried into the second.
        var firstPeriod = screen.closeDisposable;
        screen.Close();
        // Three frames leave the close animation unfinished; the new open must first complete it,
        // so close and blur stand before the second open.
        Step(3);
        _screens.OpenUI("A");
        Run(1);

        Assert.Equal(["open", "focus", "close", "blur", "open", "focus"], screen.Hooks);
        Assert.True(screen is { Status: UIStatus.Opened, IsOpen: true } && firstPeriod.IsDisposed);
    }

    [Fact]
    public void A_screen_closed_while_it_loads_never_shows()
    {
        // No frame passes between the two calls, so the close arrives before the load ends. The
        // controller can still be found afterwards, but stays inactive and its open callback never
        // runs.
        _screens.OpenUI("A", _ => Assert.Fail("It was started."));
        _screens.CloseUI("A");
        Run(0.5f);

        Assert.False(Screen("A").SceneObject.ActiveSelf);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Waiting_actions_run_one_at_a_time_and_the_same_target_replaces_its_own()
    {
        var (ran, target) = (new List<string>(), new object());
        var screen = Open("A");
        // A is open, so all three actions wait. The second shares the first one's target and takes
        // its place; the third has no target and queues behind it.
        _screens.InvokeOnly("Main", () => ran.Add("replaced"), target);
        _screens.InvokeOnly("Main", () => _screens.OpenUI("B", _ => ran.Add("offline")), target);
        _screens.InvokeOnly("Main", () => ran.Add("check-in"));

        screen.Close();
        Run(1);
        // The first action opened B, so Main is no longer alone and the next action must wait
        // until B closes.
        Assert.Equal(["offline"], ran);

        Screen("B").Close();
        Run(1);
        Assert.Equal(["offline", "check-in"], ran);
    }

    [Fact]
    public void No_action_for_a_target_withdraws_the_one_that_waits()
    {
        var (ran, target) = (false, new object());
        var screen = Open("A");
        _screens.InvokeOnly("Main", () => ran = true, target);
        _screens.InvokeOnly("Main", null, target);

        screen.Close();
        Run(1);

        Assert.False(ran);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Neither_a_failed_load_nor_a_failing_close_hook_blocks_the_queue()
    {
        var (screen, ran) = (Open("A"), false);
        screen.FailOnClose = true;
        // Neither fault may hold up the waiting action: the missing screen's request must end and
        // leave no record, and A must reach Closed although its hook throws.
        var missing = _screens.OpenUI(new UIOpenData { name = "Missing" });
        _screens.InvokeOnly("Main", () => ran = true);

        screen.Close();
        Run(1);

        Assert.True(ran && missing.IsCompleted);
        Assert.Null(_screens.FindUI("Missing"));
        Assert.Equal(UIStatus.Closed, screen.Status);
        Assert.Contains(Errors, error => error.StartsWith("OnUIClose:A"));
    }

    [Fact]
    public void Silent_mode_refuses_an_open_without_a_word()
    {
        _screens.Silent = true;
        // The request still ends, but with a null result and without running onEnd.
        _screens.OpenUI(new UIOpenData { name = "A", onEnd = () => Assert.Fail("The request ran.") })
            .OnEnded(open => Assert.Null(open.Result));
        Step(3);
        Assert.True(_screens.IsOnly("Main"));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Builds the screen in code: a canvas with its order, a panel with a button to click, and the
    /// Spy. Main is not animated.
    /// </summary>
    private static void Register(string name, int order = 0, bool animated = true) =>
        Content.Register(AssetHelper.UIController(name), Template.FromCode(name, root =>
        {
            root.Add<Canvas>().Order = order;
            new SceneObject("Panel", root).Add<Button>();
            root.Add<Spy>(screen => (screen.uiName, screen.anim.enable) = (name, animated));
        }));

    private Spy Screen(string name) => (Spy)_screens.FindCtrl(name)!;

    /// <summary>
    /// Half a second covers both the load and the opening animation, so the returned screen is
    /// ready to use.
    /// </summary>
    private Spy Open(string name)
    {
        _screens.OpenUI(name);
        Run(0.5f);
        return Screen(name);
    }

    private sealed class Spy : UIController
    {
        public List<string> Hooks { get; } = [];

        public bool FailOnClose { get; set; }

        protected override void OnOpen() => Hooks.Add("open");

        protected override void OnFocus(bool focus) => Hooks.Add(focus ? "focus" : "blur");

        /// <summary>
        /// The throw happens while the argument is evaluated, so a failing close adds nothing to
        /// the list.
        /// </summary>
        protected override void OnClose(bool destroy) => Hooks.Add(FailOnClose ? throw new InvalidOperationException() : "close");
    }
}
