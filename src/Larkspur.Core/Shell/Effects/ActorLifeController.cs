namespace Larkspur.Core.Shell.Effects;

/// <summary>A countdown that ends the actor it is attached to.</summary>
public sealed class ActorLifeController : CountdownController
{
    /// <summary>Hide and unregister the actor in place of pooling or destroying it.</summary>
    public bool inactiveWhenDead;

    /// <summary>The timeout only raises its event; the owner calls <see cref="Kill"/>.</summary>
    public bool customTimeout;

    public void Kill()
    {
        if (Actor is not EngineActorMaster master)
            return;

        // An effect from a named pool is unknown to the actor engine's own pools. Hidden, it is free again.
        if (inactiveWhenDead || master is { Pool: true, PrefabId: 0 })
        {
            ActorEngine.Instance.UnRegActorIfNot(master);
            master.SceneObject.SetActive(false);
        }
        else
        {
            ActorEngine.Instance.DestroyActorAuto(master);
        }
    }

    protected override void OnTimeout()
    {
        base.OnTimeout();
        if (!customTimeout)
            Kill();
    }
}
