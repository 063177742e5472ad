/*
 * Checks how the actor engine passes updates to its controllers, and how it and the object pool
 * hand out, take back and destroy objects. Probe writes its name to a shared list when updated and
 * can then change the registrations in the middle of a pass, so the list shows who was reached and
 * in what order. Pooled counts its resets to show when an instance is used again.
 */
namespace Larkspur.Core.Tests.Framework;

public sealed class ActorTests : EngineTest
{
    private readonly List<string> _calls = [];

    private static ActorEngine Actors => ActorEngine.Instance;

    [Fact]
    public void A_pass_reaches_those_added_on_the_way_and_skips_those_removed()
    {
        Probe a = new("a", _calls), b = new("b", _calls), c = new("c", _calls), d = new("d", _calls);
        // By the time b's turn would come it has been removed, so it must not appear in the list.
        a.Then = () =>
        {
            a.UnRegister();
            b.UnRegister();
        };

        // The last in the list leaves before its successor joins, so its own link leads nowhere.
        c.Then = () =>
        {
            c.UnRegister();
            d.Register();
        };
        Array.ForEach([a, b, c], probe => probe.Register());
        Actors.OnUpdate(1);
        Assert.Equal(["a", "c", "d"], _calls);
    }

    [Fact]
    public void A_lone_controller_is_entered_and_exited_twice_and_ticked_only_while_everything_is_active()
    {
        var probe = new Probe("tick", _calls);
        var master = (ActorMaster)Actors.AddController(probe);
        Assert.Equal((2, 0), (probe.Enters, probe.Exits));

        // Pauses at three levels in turn: the engine, the master around the probe and the probe
        // itself. One of them is enough to stop the update, and each is lifted before the next is
        // tried.
        foreach (var pause in new Action<bool>[] { Actors.Pause, off => master.Active = !off, off => probe.Active = !off })
        {
            pause(true);
            Actors.OnUpdate(1);
            pause(false);
        }
        Assert.Empty(_calls);

        // The probe already has a master, so a second registration is logged and refused. The
        // single call after it shows that it was not doubled.
        probe.Register();
        Actors.OnUpdate(1);
        Assert.Single(_calls);
        Assert.StartsWith("AddController Error:Duplicated:", Assert.Single(Errors));

        probe.UnRegister();
        Assert.Equal((2, 2), (probe.Enters, probe.Exits));
        Assert.False(Actors.IsRegistered(master));
    }

    [Fact]
    public void A_pooled_actor_is_reused_and_another_is_destroyed()
    {
        var pooled = Template.FromCode("pooled", root => root.Add<Pooled>()).Prototype.Require<Pooled>();
        var first = Actors.SpawnActor(pooled, Vector3.One)!;
        Actors.DestroyActorAuto(first);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Same(first, Actors.SpawnActor(pooled, Vector3.UnitX));
        // The count covers both spawns, so exactly one reset has happened by the time the instance
        // is handed out again.
        Assert.Equal((Vector3.UnitX, 1), (first.Position, first.Resets));

        var plain = Actors.SpawnActor(Template.FromCode("plain", root => root.Add<EngineActorMaster>())
            .Prototype.Require<EngineActorMaster>())!;
        Actors.DestroyActorAuto(plain);
        Actors.ClearAll();
        Step();
        Assert.False(plain.IsAlive() || first.IsAlive());
        Assert.True(Actors.IsRegistered(first));
    }

    /// <summary>
    /// The number is the index handed out by a fourth spawn from three used places. Cycle starts
    /// again at 0, Truncate gives the last one, 2, and Overflow grows the pool by a new entry at 3.
    /// </summary>
    [Theory]
    [InlineData(PoolOverType.Cycle, 0), InlineData(PoolOverType.Truncate, 2), InlineData(PoolOverType.Overflow, 3)]
    public void A_full_pool_follows_its_policy(PoolOverType policy, int handedOut)
    {
        var pool = new NewGameObjectPool(null, 3) { overType = policy };
        for (var i = 0; i < 3; i++)
            pool.Spawn();
        Assert.Equal(handedOut, pool.Pool.IndexOf(pool.Spawn()));

        pool.RecycleAll();
        // A destroyed entry keeps its place in the pool, so the next spawn has to pass over index
        // 0 and take index 1.
        pool[0].DestroyNow();
        Assert.Same(pool[1], pool.Spawn());
        Assert.Equal(1, pool.GetActiveCount());
    }

    private sealed class Pooled : EngineActorMaster
    {
        public int Resets { get; private set; }

        public override bool Pool => true;

        public override void PoolReset(bool init, int index) => Resets++;
    }

    private sealed class Probe(string name, List<string> calls) : ActorController
    {
        public Action? Then { get; set; }

        public int Enters { get; private set; }

        public int Exits { get; private set; }

        protected override void OnEnter() => Enters++;

        protected override void OnExit() => Exits++;

        protected override void OnUpdate(float deltaTime)
        {
            // The name is noted before Then runs, so a probe that removes itself still shows up in
            // the list.
            calls.Add(name);
            Then?.Invoke();
        }
    }
}
