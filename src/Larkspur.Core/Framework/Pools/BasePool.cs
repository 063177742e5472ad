using System.Collections;

namespace Larkspur.Core.Framework.Pools;

/// <summary>Keeps every object it ever made. An object is in use while it is active, and free while it is not.</summary>
public abstract class BasePool<T>(T? prefab, int capacity = BasePool<T>.DefaultCapacity) : IEnumerable<T>, IPool where T : class
{
    public const int DefaultCapacity = 64;

    public T? prefab = prefab;
    public PoolOverType overType;

    // The list's capacity is the size at which the pool counts as full.
    protected readonly List<T> pool = new(capacity);

    protected BasePool(int capacity = 0) : this(null, capacity)
    {
    }

    public T? Prefab => prefab;

    public int Count => pool.Count;

    public List<T> Pool => pool;

    /// <summary>The walk tolerates spawning and recycling on the way.</summary>
    public IEnumerable<T> UsingItems
    {
        get
        {
            for (var i = 0; i < pool.Count; i++)
            {
                if (IsUsing(pool[i]))
                    yield return pool[i];
            }
        }
    }

    public T this[int index] => pool[index];

    public bool IsUsable(T item) => IsAlive(item) && !IsActive(item);

    public bool IsUsing(T item) => IsAlive(item) && IsActive(item);

    public int GetActiveCount()
    {
        var count = 0;
        foreach (var item in pool)
            count += IsUsing(item) ? 1 : 0;
        return count;
    }

    public T? GetActiveOfIndex(int index)
    {
        foreach (var item in pool)
        {
            if (IsUsing(item) && index-- == 0)
                return item;
        }
        return null;
    }

    public T Spawn() => Spawn(prefab);

    /// <summary>Reuses an object if it can, whatever the template. A new one is handed out as its creation left it.</summary>
    public virtual T Spawn(T? template)
    {
        var index = FindReusable();
        if (index < 0)
        {
            var created = SpawnNewObject(template);
            pool.Add(created);
            return created;
        }

        var item = pool[index];
        PoolSpawnObject(item, index);
        SetActive(item, true);
        return item;
    }

    /// <summary>An object that is not from this pool is destroyed.</summary>
    public void Recycle(T item)
    {
        if (!IsAlive(item))
            return;
        if (pool.Contains(item))
            SetActive(item, false);
        else
            Destroy(item);
    }

    public void RecycleAt(int index)
    {
        if (index >= 0 && index < pool.Count && IsAlive(pool[index]))
            SetActive(pool[index], false);
    }

    public void RecycleAll()
    {
        for (var i = 0; i < pool.Count; i++)
        {
            if (IsUsing(pool[i]))
                SetActive(pool[i], false);
        }
    }

    public virtual void DestroyAll()
    {
        for (var i = 0; i < pool.Count; i++)
        {
            if (IsAlive(pool[i]))
                Destroy(pool[i]);
        }
        pool.Clear();
    }

    /// <summary>Every object, also those destroyed from outside.</summary>
    public virtual IEnumerator<T> GetEnumerator() => pool.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected abstract bool IsAlive(T item);

    protected abstract bool IsActive(T item);

    protected abstract void SetActive(T item, bool active);

    protected abstract void Destroy(T item);

    protected abstract T SpawnNewObject(T? template);

    /// <summary>Prepares an object for reuse, before it is activated.</summary>
    protected virtual void PoolSpawnObject(T item, int index)
    {
    }

    private int FindReusable()
    {
        int firstLiving = -1, lastLiving = -1;
        for (var i = 0; i < pool.Count; i++)
        {
            if (!IsAlive(pool[i]))
                continue;
            if (!IsActive(pool[i]))
                return i;
            if (firstLiving < 0)
                firstLiving = i;
            lastLiving = i;
        }

        if (pool.Count < pool.Capacity)
            return -1;
        return overType switch { PoolOverType.Cycle => firstLiving, PoolOverType.Truncate => lastLiving, _ => -1 };
    }
}
