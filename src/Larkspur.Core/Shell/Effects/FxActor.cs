using System.Numerics;

namespace Larkspur.Core.Shell.Effects;

/// <summary>A pooled effect that ends itself when its lifetime is over.</summary>
public class FxActor : EngineActorMaster
{
    /// <summary>Register with the actor engine whenever the object is shown, for effects that no pool spawns.</summary>
    public bool useEnable;

    /// <summary>An ended effect returns to its pool in place of being destroyed.</summary>
    public bool pool = true;

    public ActorLifeController lifeTime = new();

    /// <summary>Restore the template's scale on reuse.</summary>
    public bool keepScale = true;

    private Vector2 _originLocalScale;

    public override bool Pool => pool;

    public void SetLifeTime(float seconds) => lifeTime.lifeTime = seconds;

    public void UnSpawn() => lifeTime.Kill();

    public override void PoolReset(bool init, int index)
    {
        lifeTime.ResetTimer();
        if (keepScale)
            SceneObject.LocalScale = _originLocalScale;

        // The pool shows it again straight away, which restarts an effect that was still playing.
        SceneObject.SetActive(false);
    }

    protected override void OnWake() => _originLocalScale = SceneObject.LocalScale;

    protected override void OnEnabled()
    {
        if (useEnable)
            ActorEngine.Instance.RegisterActorIfNot(this);
    }

    protected override void OnDisabled()
    {
        if (useEnable)
            ActorEngine.Instance.UnRegActorIfNot(this);
    }

    // An effect can go down with the object it was parented to, long before its time is up.
    protected override void OnDestroyed() => ActorEngine.Instance.UnRegActorIfNot(this);

    protected override void OnEnter() => AddController(lifeTime);

    protected override void OnExit() => UnRegisterControllers();
}
