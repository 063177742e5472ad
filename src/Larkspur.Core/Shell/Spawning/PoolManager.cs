using System.Numerics;

namespace Larkspur.Core.Shell.Spawning;

/// <summary>
/// Pools of the preloaded templates, by name, made on first use. The first caller fixes a pool's size; the latest
/// decides what happens when it is full.
/// </summary>
public sealed class PoolManager : ClassSingleton<PoolManager>
{
    // A crowd of a hundred comes and goes all day; a HUD is the one part of a guest that outlives it.
    private const int SpareHuds = 32;

    private readonly Dictionary<string, IPool> _pools = new(256);

    /// <summary>The HUDs of agents that have gone, emptied for the next agent to arrive.</summary>
    public ShelfPool<AgentStatusHUD> Huds { get; } = new("Spare HUDs", SpareHuds);

    public HudParts HudParts { get; } = new();

    public SceneObject? SpawnGameObject(string? poolName, Vector3? position = null, PoolOverType overType = PoolOverType.Overflow)
    {
        if (string.IsNullOrEmpty(poolName))
            return null;

        if (!_pools.TryGetValue(poolName, out var found))
        {
            if (AssetManager.Instance.GetComponent<Component>(poolName) is not { } template)
                return null;
            _pools[poolName] = found = new GameObjectPool(template.SceneObject, CapacityFor(overType));
        }

        var pool = (GameObjectPool)found;
        pool.overType = overType;
        var spawned = pool.Spawn();
        if (position is { } place)
            spawned.Position = place;
        return spawned;
    }

    public T? Spawn<T>(string? poolName, Vector3? position = null, PoolOverType overType = PoolOverType.Overflow)
        where T : Component
    {
        if (string.IsNullOrEmpty(poolName))
            return null;

        if (!_pools.TryGetValue(poolName, out var found))
        {
            if (AssetManager.Instance.GetComponent<T>(poolName) is not { } template)
                return null;
            _pools[poolName] = found = new ComponentPool<Component>(template, CapacityFor(overType));
        }

        var pool = (ComponentPool<Component>)found;
        pool.overType = overType;
        return (T)pool.Spawn(position, null, null);
    }

    public T? SpawnMany<T>(string poolName, Vector3? position = null) where T : Component => Spawn<T>(poolName, position);

    public T? SpawnSingle<T>(string poolName, Vector3? position = null) where T : Component =>
        Spawn<T>(poolName, position, PoolOverType.Cycle);

    public FxActor? SpawnFx(string? fxName, Vector3? position = null, PoolOverType overType = PoolOverType.Overflow)
    {
        var effect = Spawn<FxActor>(fxName, position, overType);
        ActorEngine.Instance.RegisterActorIfNot(effect);
        return effect;
    }

    public FxActor? SpawnFxs(string fxName, Vector3 position) => SpawnFx(fxName, position);

    public void DestroyAll()
    {
        foreach (var pool in _pools.Values)
            pool.DestroyAll();
        _pools.Clear();
        Huds.DestroyAll();
        HudParts.DestroyAll();
    }

    private static int CapacityFor(PoolOverType overType) => overType == PoolOverType.Cycle ? 1 : 32;
}
