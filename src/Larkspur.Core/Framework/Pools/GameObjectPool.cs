/*
 * Supplies the hooks through which BasePool tests, switches, destroys and creates scene objects.
 * No reset hook is overridden, so a reused object comes back with the state it was recycled in and
 * is only activated again.
 */
namespace Larkspur.Core.Framework.Pools;

/// <summary>A pool of copies of a scene object.</summary>
public class GameObjectPool(SceneObject? prefab, int capacity = BasePool<SceneObject>.DefaultCapacity)
    : BasePool<SceneObject>(prefab, capacity)
{
    protected override bool IsAlive(SceneObject item) => item.IsAlive();

    protected override bool IsActive(SceneObject item) => item.ActiveSelf;

    protected override void SetActive(SceneObject item, bool active) => item.SetActive(active);

    protected override void Destroy(SceneObject item) => item.Destroy();

    protected override SceneObject SpawnNewObject(SceneObject? template) =>
        template?.Clone(null) ?? throw new ArgumentNullException(nameof(template));
}

/// <summary>A pool of empty scene objects.</summary>
public sealed class NewGameObjectPool(SceneObject? prefab, int capacity = BasePool<SceneObject>.DefaultCapacity)
    : GameObjectPool(prefab, capacity)
{
    /// <summary>
    /// The template is ignored, so this pool also works with a null prefab.
    /// </summary>
    protected override SceneObject SpawnNewObject(SceneObject? template) => new("Pooled");
}
