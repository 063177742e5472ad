/*
 * Pools components by the active flag of their scene objects. The Spawn overloads all end in the
 * one with five parameters, which parks its options in fields, because the base Spawn hands only
 * the template on. SpawnNewObject reads those fields for a new copy, and PoolSpawnObject reads
 * them for a reused one before it is activated.
 */
namespace Larkspur.Core.Framework.Pools;

/// <summary>A pool of components made from a template. A reused one is moved, but keeps its parent.</summary>
public class ComponentPool<T>(T? prefab, int capacity = BasePool<T>.DefaultCapacity) : BasePool<T>(prefab, capacity)
    where T : Component
{
    // The options of the spawn in progress.
    private Vector3? _spawnPos;
    private float? _spawnRot;
    private SceneObject? _parent;
    private bool _stayWorldPos;

    public ComponentPool(int capacity = DefaultCapacity) : this(null, capacity)
    {
    }

    public override T Spawn(T? template) => Spawn(template, null, null, null);

    public T Spawn(Vector3 position) => Spawn(prefab, position, null, null);

    public T Spawn(SceneObject? parent, bool stayWorldPos = false) => Spawn(prefab, null, null, parent, stayWorldPos);

    public T Spawn(T? template, SceneObject? parent, bool stayWorldPos = false) =>
        Spawn(template, null, null, parent, stayWorldPos);

    public T Spawn(Vector3? position, float? rotation, SceneObject? parent, bool stayWorldPos = false) =>
        Spawn(prefab, position, rotation, parent, stayWorldPos);

    public T Spawn(T? template, Vector3? position, float? rotation, SceneObject? parent, bool stayWorldPos = false)
    {
        (_spawnPos, _spawnRot, _parent, _stayWorldPos) = (position, rotation, parent, stayWorldPos);
        try
        {
            return base.Spawn(template);
        }
        finally
        {
            // Drops the options, and with them the reference to the parent, even when creation
            // throws.
            ClearState();
        }
    }

    public void ClearState() => (_spawnPos, _spawnRot, _parent, _stayWorldPos) = (null, null, null, false);

    protected override bool IsAlive(T item) => item.IsAlive();

    protected override bool IsActive(T item) => item.SceneObject.ActiveSelf;

    protected override void SetActive(T item, bool active) => item.SceneObject.SetActive(active);

    protected override void Destroy(T item) => item.SceneObject.Destroy();

    protected override T SpawnNewObject(T? template)
    {
        // A null template fails only here, when nothing could be reused.
        ArgumentNullException.ThrowIfNull(template);
        var keepsWorldPlace = _stayWorldPos || _spawnRot is not null;
        // Without a position, a rotation alone is enough to start the copy at the template's own
        // position; with neither, and no wish to stay in place, null is passed on.
        var position = _spawnPos ?? (keepsWorldPlace ? template.SceneObject.Position : null);
        var created = Utility.Instantiate(template, position, _spawnRot, _parent);

        // A sample that is authored inside its owner, such as the row of a list, is hidden only to keep it out of sight.
        if (template.SceneObject.Parent is not null)
            created.SceneObject.SetActive(true);
        return created;
    }

    protected override void PoolSpawnObject(T item, int index)
    {
        // An option left null keeps what the object had from its last use. The index passed to the
        // reset is the object's place in the pool; a newly made object gets no such call from
        // here.
        if (_spawnPos is { } position)
            item.SceneObject.Position = position;
        if (_spawnRot is { } rotation)
            item.SceneObject.LocalRotation = rotation;
        item.SceneObject.Get<IPoolReset>()?.PoolReset(false, index);
    }
}
