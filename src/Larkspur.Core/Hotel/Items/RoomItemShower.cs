/*
 * Spawns pooled steam when a use starts and unspawns it when one ends.
 */
namespace Larkspur.Core.Hotel.Items;

/// <summary>A shower, which steams while someone is in it.</summary>
public sealed class RoomItemShower : RoomItem
{
    private FxActor? _waterSmoke;

    public override void OnItemUseActionStart(SceneObject user)
    {
        base.OnItemUseActionStart(user);
        // A repeated start keeps the live effect, so steam never doubles.
        _waterSmoke = _waterSmoke.IfAlive() ?? PoolManager.Instance.SpawnFxs(HotelEffects.Steam, Position);
    }

    public override void OnItemUseActionEnd(SceneObject user)
    {
        base.OnItemUseActionEnd(user);
        _waterSmoke.IfAlive()?.UnSpawn();
        // The pool may reuse an unspawned effect, so the reference goes.
        _waterSmoke = null;
    }
}
