namespace Larkspur.Core.Agents.Tasks.Objects;

/// <summary>Makes an object from the template at an address and waits until it is there.</summary>
[NotReused]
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
