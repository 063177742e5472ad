/*
 * Checks the root that ticks game systems, and the lifetime of scene and plain singletons. Ticker
 * logs its name on every update and may then change the list of systems or throw, so the shared
 * list shows how far a pass went. Root is a singleton, and the tests get it through CreateIfNull
 * or Instance.
 */
namespace Larkspur.Core.Tests.Framework;

public sealed class SystemTests : EngineTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void Systems_tick_once_each_in_order_and_may_come_and_go_during_a_pass()
    {
        var root = Root.CreateIfNull();
        Ticker a = new("a", _calls), b = new("b", _calls), c = new("c", _calls), late = new("late", _calls);
        a.Then = () =>
        {
            root.RemoveLooper(a);
            root.RemoveLooper(b);
            root.AddLooper(late);
        };
        foreach (var system in new[] { a, b, c, c })
            root.AddLooper(system);

        // The first pass gives a and c, as b is removed before its turn and c is kept once
        // although added twice. The newcomer waits for the second pass, which gives c and late.
        Step(2);
        Assert.Equal(["a", "c", "c", "late"], _calls);

        // An inactive root and a time scale of 0 each stop the ticks, so the count stays at 4.
        root.active = false;
        Step();
        (root.active, Time.Scale) = (true, 0);
        Step();
        Assert.Equal(4, _calls.Count);
    }

    [Fact]
    public void A_throwing_system_ends_only_that_frames_pass()
    {
        var root = Root.CreateIfNull();
        var faulty = new Ticker("faulty", _calls) { Then = () => throw new InvalidOperationException("once") };
        root.AddLooper(faulty);
        root.AddLooper(new Ticker("next", _calls));
        Step();
        faulty.Then = null;
        Step();
        // The throw in the first frame keeps the next system from being reached. The faulty one
        // stays registered, so the second frame runs both.
        Assert.Equal(["faulty", "faulty", "next"], _calls);
        Assert.Single(Errors);
    }

    [Fact]
    public void A_second_scene_singleton_destroys_itself_without_disturbing_the_first()
    {
        var first = Root.CreateIfNull(persist: true);
        var second = new SceneObject("copy").Add<Root>();
        Step();
        Assert.False(second.IsAlive());
        Assert.Same(first, Root.Instance);
        // The copy is removed without running its own clean-up hook.
        Assert.Equal(0, second.Ends);

        Root.DestroyGameObject();
        Assert.Null(Root.Instance);
        Assert.StartsWith("singleton Root not found", Assert.Single(Errors));
    }

    [Fact]
    public void A_destroyed_plain_singleton_is_made_afresh()
    {
        var heard = 0;
        Telecaster.Instance.Register<int>(1, _ => heard++);
        Telecaster.Destroy();
        Assert.False(Telecaster.HasInstance);
        // Instance makes a new object here, and the receiver registered on the old one is not
        // carried over.
        Telecaster.Instance.SendT(1, 0);
        Assert.Equal(0, heard);
    }

    private sealed class Root : GameLooper<Root>
    {
        public int Ends { get; private set; }

        protected override void _OnDestroy() => Ends++;
    }

    private sealed class Ticker(string name, List<string> calls) : IGameLooper
    {
        public Action? Then { get; set; }

        public void OnUpdate(float deltaTime)
        {
            calls.Add(name);
            Then?.Invoke();
        }
    }
}
