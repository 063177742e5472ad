namespace Larkspur.Core.Shell.Effects;

/// <summary>A countdown that hides a scene object.</summary>
public sealed class GameObjectActiveController : CountdownController
{
    /// <summary>Leave the actor engine at the timeout.</summary>
    public bool removeOnEnd = true;

    public SceneObject? GameObject { get; set; }

    /// <summary>While it is still counting, this only starts the count again.</summary>
    public void Start(bool show)
    {
        if (lifeTime <= 0)
            return;

        if (ActorEngine.Instance.IsRegistered(this))
        {
            ResetTimer();
            return;
        }

        ActorEngine.Instance.AddController(this, true);
        if (show)
            GameObject.IfAlive()?.SetActive(true);
    }

    protected override void OnTimeout()
    {
        base.OnTimeout();
        GameObject.IfAlive()?.SetActive(false);
        if (removeOnEnd)
            ActorEngine.Instance.RemoveController(this);
    }
}
