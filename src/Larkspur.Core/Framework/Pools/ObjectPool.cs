/*
 * Leaves it to each object to report whether it is in use. A reused object gets PoolReset and then
 * SetActive(true), while a new one comes straight from its constructor with neither call.
 */
namespace Larkspur.Core.Framework.Pools;

/// <summary>A pool of plain objects, which are never destroyed, only deactivated.</summary>
public class ObjectPool<T>(int capacity) : BasePool<T>(capacity) where T : class, IPoolObject, new()
{
    protected override bool IsAlive(T item) => item is not null;

    protected override bool IsActive(T item) => item.IsActive;

    protected override void SetActive(T item, bool active) => item.SetActive(active);

    protected override void Destroy(T item)
    {
        if (item.IsActive)
            item.SetActive(false);
    }

    protected override T SpawnNewObject(T? template) => new();

    protected override void PoolSpawnObject(T item, int index) => item.PoolReset(false, index);
}
