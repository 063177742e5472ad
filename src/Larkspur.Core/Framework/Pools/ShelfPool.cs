namespace Larkspur.Core.Framework.Pools;

/// <summary>
/// Built objects that wait on a hidden shelf for their next parent, whom they join as they were made. The owner puts
/// back what an object picked up in use before shelving it; on the shelf nothing wakes, ticks or draws.
/// </summary>
public sealed class ShelfPool<T>(string name, int capacity) : IPool where T : Component
{
    private readonly Stack<T> _spare = new(capacity);
    private SceneObject? _shelf;

    public int Count => _spare.Count;

    /// <summary>Takes the object off its parent, even one that is being destroyed. False when the shelf is full.</summary>
    public bool Shelve(T item)
    {
        if (_spare.Count >= capacity || !item.IsAlive() || item.SceneObject.IsDestroyed)
            return false;

        if (!_shelf.IsAlive() || _shelf.IsDoomed)
        {
            _shelf = new SceneObject(name);
            _shelf.SetActive(false);
        }

        item.SceneObject.SetParent(_shelf, keepWorld: false);
        _spare.Push(item);
        return true;
    }

    /// <summary>A shelved object under the parent, with its local place as it was made; null when none is left.</summary>
    public T? Take(SceneObject parent)
    {
        while (_spare.TryPop(out var item))
        {
            if (item.IsAlive() && !item.SceneObject.IsDoomed)
            {
                item.SceneObject.SetParent(parent, keepWorld: false);
                return item;
            }
        }

        return null;
    }

    public void DestroyAll()
    {
        _spare.Clear();
        _shelf.IfAlive()?.Destroy();
        _shelf = null;
    }
}
