/*
 * Tests loading, holding and pooling of assets with one small effect registered under a test
 * address. Loads finish in a later Step, so the tests look at the state before and after it. Lamps
 * counts the instances in the world, inactive ones included, which shows whether one was made,
 * reused or destroyed.
 */
namespace Larkspur.Core.Tests.Shell;

public sealed class AssetTests : EngineTest
{
    private const string Lamp = "Test/Lamp";

    public AssetTests() => Content.Register(Lamp, Template.FromCode("Lamp", root => root.Add<FxActor>().SetLifeTime(1)), "Test");

    private static AssetManager Assets => AssetManager.Instance;

    private static int Lamps => World.FindAll<FxActor>(includeInactive: true).Count;

    [Fact]
    public void Requests_for_one_address_share_a_load_and_later_ones_are_answered_at_once()
    {
        var order = new List<int>();
        Assets.GetAsync<Template>(Lamp, _ => order.Add(1));
        Assets.GetAsync<Template>(Lamp, _ => order.Add(2));
        Assert.Empty(order);

        Step();
        Assets.GetAsync<Template>(Lamp, _ => order.Add(3));

        Assert.Equal([1, 2, 3], order);
    }

    /// <summary>
    /// The first lookup misses, logs one error and must not be remembered. Each hotel's table is
    /// then released before the next loads, so File has to follow to the new one.
    /// </summary>
    [Fact]
    public void Looking_for_an_unloaded_table_does_not_pin_the_next_hotels_rows()
    {
        Assert.Null(Assets.FindConfigFile<ConfigRoom>(-1));
        foreach (var hotel in new[] { 1001, 1002 })
        {
            Assets.LoadLocalizedConfig<ConfigRoom>($"ConfigRoom_{hotel}", nameof(ConfigRoom), hotel);
            Step(3);
            Assert.Equal($"ConfigRoom_{hotel}", ConfigRoom.File!.Name);
            Assets.ReleaseOfGroup(hotel);
        }

        Assert.Contains("ConfigRoom未载入,Id:-1", Assert.Single(Errors));
    }

    [Fact]
    public void A_holder_makes_one_instance_and_runs_what_was_queued_for_it()
    {
        var (holder, calls) = (new AsyncAddressT<FxActor>(Lamp), new List<int>());
        holder.SafeInvoke(_ => calls.Add(1));
        holder.SafeInvoke(_ => calls.Add(2));
        // The queued calls have already started the instance, so this returns false and its
        // callback never runs.
        Assert.False(holder.InstantiateIfNot(_ => calls.Add(-1)));

        Step();
        holder.SafeInvoke(_ => calls.Add(3));

        Assert.Equal([1, 2, 3], calls);
        Assert.Equal(1, Lamps);
        holder.Destroy();
        Assert.Equal(0, Lamps);
        Assert.Throws<InvalidOperationException>(holder.Destroy);
    }

    /// <summary>
    /// The load is still under way when the holder or the session ends. Both cases leave no lamp,
    /// but only the change of session logs an error.
    /// </summary>
    [Theory]
    [InlineData(false, 0), InlineData(true, 1)]
    public void An_instance_that_arrives_for_a_destroyed_holder_or_an_old_session_is_thrown_away(bool newSession, int errors)
    {
        var holder = new AsyncAddressGameObject(Lamp);
        holder.SafeInvoke(_ => Assert.Fail("The instance was handed out."));
        if (newSession)
            Session.StartSession();
        else
            holder.Destroy();

        Step(2);

        Assert.Equal((0, errors), (Lamps, Errors.Count));
    }

    /// <summary>
    /// Cycle hands the running effect out again, so one lamp is made; Overflow makes a second. The
    /// third spawn comes after both have ended and adds none.
    /// </summary>
    [Theory]
    [InlineData(PoolOverType.Cycle, 1), InlineData(PoolOverType.Overflow, 2)]
    public void Effects_end_by_themselves_and_are_used_again(PoolOverType overType, int made)
    {
        Assets.PreloadGameObjectOfLabel("Test");
        Step();
        PoolManager.Instance.SpawnFx("Lamp", null, overType);
        var effect = PoolManager.Instance.SpawnFx("Lamp", null, overType)!;

        // The effect is still active going into the fourth tick, at 1.2 seconds, and off after it,
        // at 1.6.
        for (var tick = 0; tick < 4; tick++)
        {
            Assert.True(effect.SceneObject.ActiveSelf);
            ActorEngine.Instance.OnUpdate(0.4f);
        }

        Assert.False(effect.SceneObject.ActiveSelf);
        PoolManager.Instance.SpawnFx("Lamp", null, overType);
        Assert.Equal(made, Lamps);
        Assert.Empty(Errors);
    }
}
