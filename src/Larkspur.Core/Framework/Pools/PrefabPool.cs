/*
 * Keeps one ComponentPool per template, keyed by the Id of the template's scene object and made on
 * first request. PoolGet stamps that key on the instance, and Recycle finds the way back by it, so
 * PrefabId must stay unchanged while the instance is out.
 */
namespace Larkspur.Core.Framework.Pools;

/// <summary>One pool per template. An instance remembers which pool it came from.</summary>
public sealed class PrefabPool<T>(int capacity = 256) where T : Component, IPoolPrefab
{
    private readonly Dictionary<int, PoolData> m_Pool = new(capacity);

    public T? PoolGet(T template, Vector3 position, float rotation = 0)
    {
        if (!IsForPool(template))
            return null;

        var key = template.SceneObject.Id;
        if (!m_Pool.TryGetValue(key, out var record))
            m_Pool[key] = record = new PoolData(key, Time.Now, new ComponentPool<T>(template));
        // Both position and rotation are given, so a reused instance does not keep its last place.
        var instance = record.pool.Spawn(position, rotation, null);
        instance.PrefabId = key;
        return instance;
    }

    public void Recycle(T instance)
    {
        if (!IsForPool(instance))
            return;
        if (m_Pool.TryGetValue(instance.PrefabId, out var record))
            record.pool.Recycle(instance);
        else
            Dbg.Error($"Recycle pool not found:{instance}");
    }

    public void Clear()
    {
        foreach (var record in m_Pool.Values)
            record.pool.DestroyAll();
        m_Pool.Clear();
    }

    /// <summary>
    /// Destroys this template's instances, also those in use, but keeps the emptied pool for the
    /// next PoolGet.
    /// </summary>
    public void Clear(T template) => m_Pool.GetValueOrDefault(template.SceneObject.Id)?.pool.DestroyAll();

    private static bool IsForPool(T item)
    {
        if (!item.Pool)
            Dbg.Error($"this object is not for pool:{item.SceneObject.Name}");
        return item.Pool;
    }

    public sealed record PoolData(int id, float createTime, ComponentPool<T> pool);
}
