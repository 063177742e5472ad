namespace Larkspur.Core.Framework.Actors;

/// <summary>A master that is a component, and so can be spawned from a template and pooled.</summary>
public class EngineActorMaster : EngineActor, IActorMaster, IPoolPrefab
{
    public ActorUpdates updates = new() { update = true, fixedUpdate = true };

    private ControllerChain _headCtrl;

    public uint ActorId { get; set; }

    public int PrefabId { get; set; }

    public ref ActorUpdates Updates => ref updates;

    public SceneObject gameObject => SceneObject;

    /// <summary>Whether instances are reused instead of destroyed.</summary>
    public virtual bool Pool => false;

    public override void _Enter()
    {
        base._Enter();
        _headCtrl.Enter();
    }

    public override void _Exit()
    {
        base._Exit();
        _headCtrl.Exit();
    }

    public virtual void _OnDestroy()
    {
    }

    public virtual void PoolReset(bool init, int index)
    {
    }

    public virtual void AddController(IActorController controller) => _headCtrl.Add(this, controller);

    public virtual void RemoveController(IActorController controller) => _headCtrl.Remove(controller);

    /// <summary>Attaches the controllers on this object and its active descendants.</summary>
    public void RegisterControllers()
    {
        foreach (var controller in SceneObject.FindAllInChildren<IActorController>())
            AddController(controller);
    }

    /// <summary>Forgets the controllers without telling them.</summary>
    public void UnRegisterControllers() => _headCtrl.Clear();

    /// <summary>The first controller of exactly this type.</summary>
    public T? GetController<T>() where T : class, IActorController => _headCtrl.Find<T>();

    protected override void OnUpdate(float deltaTime) => _headCtrl.Update(deltaTime);

    protected override void OnFixedUpdate(float deltaTime) => _headCtrl.FixedUpdate(deltaTime);

    protected override void OnLateUpdate(float deltaTime) => _headCtrl.LateUpdate(deltaTime);
}
