/*
 * Checks when the engine calls the hooks of components, how objects are shown, moved to other
 * parents and destroyed, and how routines and messages behave. Diary writes each hook it receives
 * into the static list Calls, with its own mark in front. Told returns that list as one line and
 * empties it, so each check sees only what has happened since the one before.
 */
namespace Larkspur.Engine.Tests.Scene;

public sealed class LifeCycleTests : EngineTest
{
    private static readonly List<string> Calls = [];

    /// <summary>
    /// The list is static because the scene text creates the diaries, which hold no reference to
    /// the test. It is therefore emptied before each test.
    /// </summary>
    public LifeCycleTests() => Calls.Clear();

    [Fact]
    public void All_wake_before_any_is_enabled_and_start_before_their_first_frame()
    {
        Build("{ Diary: { mark: a }, children: { B: { Diary: { mark: b } }, C: { active: false, Diary: { mark: c } } } }");
        // All this happens inside Build, before any frame, and the parent comes before its child.
        // The inactive c is not even woken.
        Assert.Equal("a.wake b.wake a.on b.on", Told());

        Step();
        Assert.Equal("a.start b.start a.frame b.frame a.late b.late", Told());
    }

    [Fact]
    public void A_hidden_child_wakes_inside_the_call_that_first_shows_it()
    {
        var child = Build("children: { C: { active: false, Diary: { mark: c } } }").Find("C")!;
        child.SetActive(true);
        child.Parent!.SetActive(false);
        child.Parent.SetActive(true);
        // Hiding and showing the parent switches the child off and on again, but it is woken only
        // the first time. No frame has run in between.
        Assert.Equal("c.wake c.on c.off c.on", Told());
    }

    [Fact]
    public void A_destroyed_object_lasts_out_its_frame_but_is_no_longer_found()
    {
        var root = Build("children: { B: { Diary: { mark: b } } }");
        IDestroyable diary = root.FindInChildren<Diary>()!;
        root.Destroy();
        Assert.True(diary.IsAlive());
        Assert.Null(World.Find<Diary>());

        Step();
        // The frame hooks still run in the step after Destroy, and only at its end is the object
        // switched off and destroyed.
        Assert.EndsWith("b.late b.off b.destroy", Told());
        Assert.Null(diary.IfAlive());
        Assert.Empty(World.Roots);
    }

    [Fact]
    public void A_hook_that_throws_is_logged_and_the_frame_goes_on()
    {
        Build("children: { A: { Diary: { mark: a, fails: true } }, B: { Diary: { mark: b } } }");
        Step();
        // The failing diary writes no frame entry, yet it still gets its late call and b gets its
        // whole frame.
        Assert.EndsWith("b.frame a.late b.late", Told());
        Assert.Contains("on purpose", Assert.Single(Errors));
    }

    [Fact]
    public void A_mirrored_parent_mirrors_its_children_and_reparenting_can_keep_either_place()
    {
        var mirror = Build("{ at: [10, 0, 1], scale: [-1, 1], children: { A: { at: [2, 3, 1] }, B: { at: [2, 3] } } }");
        var (a, b) = (mirror.Find("A")!, mirror.Find("B")!);
        a.SetParent(null, keepWorld: true);
        b.SetParent(null, keepWorld: false);
        // The mirrored parent at x 10 puts A at 10 - 2 = 8 and at depth 1 + 1 = 2. To stay there A
        // must take over the -1 in its scale, while B keeps its local values and so changes its
        // place.
        Assert.Equal((new Vector3(8, 3, 2), new Vector2(-1, 1)), (a.Position, a.LocalScale));
        Assert.Equal((new Vector3(2, 3, 0), Vector2.One), (b.Position, b.LocalScale));
    }


    [Fact]
    public void The_children_and_components_of_a_bare_object_are_its_own_and_show_what_comes_later()
    {
        var (bare, other) = (new SceneObject("bare"), new SceneObject("other"));
        // Both lists are fetched while still empty and must show later additions. An empty list
        // shared between objects would break that, so the two are also compared.
        var (children, components) = (bare.Children, bare.Components);
        Assert.NotSame(children, other.Children);

        var child = new SceneObject("child", bare);
        var diary = bare.Add<Diary>();
        Assert.Equal([child], children);
        Assert.Equal([diary], components);
        Assert.Empty(other.Children);
    }
    [Fact]
    public void A_routine_waits_on_scaled_time_and_ends_with_its_object()
    {
        var diary = Build("Diary: { mark: a, enabled: false }").Require<Diary>();
        Time.Scale = 2;
        diary.StartRoutine(Steps());
        // The routine runs up to its first wait inside StartRoutine. The diary is disabled, which
        // leaves out its other hooks but does not hold up the routine.
        Assert.Equal("a.wake begun", Told());
        Step();
        Assert.Equal("next end", Told());
        // At scale 2 this makes 1.1 seconds of game time, just past the wait of one second.
        Run(0.55f);
        Assert.Equal("second", Told());

        diary.SceneObject.SetActive(false);
        // Showing the object again does not revive the routine that ended when it was hidden.
        diary.SceneObject.SetActive(true);
        Run(2);
        Assert.Equal("", Told());

        static IEnumerator<Wait> Steps()
        {
            Calls.Add("begun");
            yield return Wait.NextFrame;
            Calls.Add("next");
            yield return Wait.EndOfFrame;
            Calls.Add("end");
            yield return Wait.Seconds(1);
            Calls.Add("second");
            yield return Wait.Seconds(1);
            Calls.Add("too late");
        }
    }

    [Fact]
    public void A_routine_goes_no_further_once_its_object_has_been_destroyed_even_in_that_frame()
    {
        var diary = Build("Diary: { mark: a, enabled: false }").Require<Diary>();
        diary.StartRoutine(Steps());
        // Empties the list of the wake entry, so that only the routine could still write.
        Told();
        diary.SceneObject.Destroy();
        Step();
        Assert.DoesNotContain("end", Told());

        static IEnumerator<Wait> Steps()
        {
            yield return Wait.EndOfFrame;
            Calls.Add("end");
        }
    }

    [Fact]
    public void A_routine_started_again_in_a_spent_one_runs_as_a_new_one_under_its_new_owner()
    {
        var (first, second) = (Build("Diary: { mark: a }").Require<Diary>(), Build("Diary: { mark: b }").Require<Diary>());
        second.SceneObject.SetActive(false);
        second.SceneObject.SetActive(true);
        List<string> told = [];
        var routine = first.StartRoutine(Steps("one"));
        Step();
        routine.Dispose();
        // Just disposed, the routine cannot be taken over yet, so a new one is handed out. After
        // the next step the same call returns the old object.
        Assert.NotSame(routine, second.StartRoutine(Steps("other"), routine));
        Step();

        // Out of the list by now, left in the middle of a long wait, and of another owner.
        told.Clear();
        Assert.Same(routine, second.StartRoutine(Steps("two"), routine));
        // Hiding the former owner must not stop the routine, which now belongs to second and goes
        // on to its next entry.
        first.SceneObject.SetActive(false);
        Step();
        Assert.Equal(["two.begun", "two.next"], told);
        second.SceneObject.SetActive(false);
        second.SceneObject.SetActive(true);
        // Longer than the wait of 100 seconds, so any routine that had survived would write its
        // late entry.
        Run(200);
        Assert.Equal(["two.begun", "two.next"], told);

        IEnumerator<Wait> Steps(string name)
        {
            told.Add(name + ".begun");
            yield return Wait.NextFrame;
            told.Add(name + ".next");
            yield return Wait.Seconds(100);
            told.Add(name + ".late");
        }
    }

    [Fact]
    public void A_message_reaches_private_methods_and_needs_no_answer()
    {
        var root = Build("Diary: { mark: a }");
        root.Send("Hear", 7);
        root.Send("Nobody");
        Assert.EndsWith("a.heard7", Told());
        Assert.Empty(Errors);
    }

    private static string Told()
    {
        var told = string.Join(' ', Calls);
        Calls.Clear();
        return told;
    }

    public sealed class Diary : Component
    {
        public string mark = "";
        public bool fails;

        protected override void OnWake() => Write("wake");
        protected override void OnEnabled() => Write("on");
        protected override void OnFirstFrame() => Write("start");
        /// <summary>
        /// The throw comes before Write is entered, so a failing diary leaves no entry for this
        /// hook.
        /// </summary>
        protected override void OnFrame() => Write(fails ? throw new InvalidOperationException("on purpose") : "frame");
        protected override void OnLateFrame() => Write("late");
        protected override void OnDisabled() => Write("off");
        protected override void OnDestroyed() => Write("destroy");

        private void Hear(int number) => Write($"heard{number}");

        private void Write(string call) => Calls.Add($"{mark}.{call}");
    }
}
