/*
 * Creates masters and passes them to RegisterActor, which numbers them, files them for ticking and
 * enters them. Removal goes through UnSpawnActor first, then either destroys the object or hands
 * it back to the pool. The template's Pool flag picks the route in, the instance's own flag the
 * route out in DestroyActorAuto.
 */
namespace Larkspur.Core.Framework.Actors;

public sealed partial class ActorEngine
{
    private readonly PrefabPool<EngineActorMaster> _mActorPools = new(256);

    public T SpawnActor<T>() where T : IActorMaster, new()
    {
        var actor = new T();
        RegisterActor(actor);
        return actor;
    }

    /// <summary>
    /// Makes and registers an instance of a template, from its pool when it has one. The rotation is in degrees.
    /// </summary>
    public T? SpawnActor<T>(T template, Vector3 position = default, float rotation = 0) where T : EngineActorMaster
    {
        if (template.Pool)
            return PoolSpawnActor(template, position, rotation);

        var actor = Utility.Instantiate(template, position, rotation);
        // Activated before registering, so that the enter hooks run on an object already switched
        // on.
        actor.SceneObject.SetActive(true);
        RegisterActor(actor);
        return actor;
    }

    public T? PoolSpawnActor<T>(T template, Vector3 position, float rotation = 0) where T : EngineActorMaster
    {
        var actor = _mActorPools.PoolGet(template, position, rotation).IfAlive();
        // A null from IfAlive is ignored here and handed on to the caller.
        RegisterActor(actor);
        return (T?)actor;
    }

    public void UnSpawnActor(IActorMaster actor)
    {
        // An unregistered master is not exited, yet _OnDestroy below still runs.
        UnRegisterActor(actor);
        actor._OnDestroy();
    }

    public void DestroyActor(EngineActorMaster actor)
    {
        UnSpawnActor(actor);
        actor.SceneObject.Destroy();
    }

    public void PoolRemoveActor(EngineActorMaster actor)
    {
        // Exit and _OnDestroy come before recycling, while the instance is still out of the pool.
        UnSpawnActor(actor);
        _mActorPools.Recycle(actor);
    }

    public void DestroyActorAuto(EngineActorMaster actor)
    {
        if (actor.Pool)
            PoolRemoveActor(actor);
        else
            DestroyActor(actor);
    }

    public void ClearPool() => _mActorPools.Clear();

    public void ClearPool(EngineActorMaster template) => _mActorPools.Clear(template);
}
