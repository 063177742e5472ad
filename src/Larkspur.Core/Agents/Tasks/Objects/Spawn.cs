namespace Larkspur.Core.Agents.Tasks.Objects;

/// <summary>Waits for code to hand the tree an object, such as a worker who is still loading.</summary>
public sealed class Spawn : ActionTask
{
    public Shared<SceneObject> target = new();

    public void OnSpawn(SceneObject? spawned)
    {
        if (spawned.IsAlive())
        {
            target.Value = spawned;
        }
        else
        {
            this.Error("SpawnAction:null object");
        }
    }

    protected override TaskResult OnTick() =>
        target.IsSet ? BehaviorTaskUtility.RunningUntil(target.Value.IsAlive()) : TaskResult.Failure;
}

/// <summary>Makes an object from the template at an address and waits until it is there.</summary>
public sealed class SpawnAsync : ActionTask
{
    public Shared<string> path = "";
    public Shared<Vector2> pos = new();
    public Shared<SceneObject> result = new();
    public Action<SceneObject>? onSpawn;

    private bool _done;

    protected override void OnStart()
    {
        _done = false;
        AssetManager.Instance.InstantiateAsyncSafe(path.Value!, pos.Value, OnArrived);
    }

    protected override TaskResult OnTick() => BehaviorTaskUtility.RunningUntil(_done);

    private void OnArrived(SceneObject spawned)
    {
        result.Value = spawned;
        _done = true;
        onSpawn?.Invoke(spawned);
    }
}

/// <summary>Plays a pooled effect.</summary>
public sealed class SpawnFx : ActionTask
{
    public Shared<string> name = "";
    public Shared<Vector2> pos = new();
    public PoolOverType fxSpawnType;
    public float z = -5;

    protected override TaskResult OnTick()
    {
        PoolManager.Instance.SpawnFx(name.Value!, new Vector3(pos.Value, z), fxSpawnType);
        return TaskResult.Success;
    }
}
