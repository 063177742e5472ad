namespace Larkspur.Core.Agents.Tasks.Objects;

/// <summary>Makes an object from the template at an address and waits until it is there.</summary>
[NotReused]
public sealed class SpawnAsync : ActionTask
{
    public Shared<string> path = "";
    public Shared<Vector2> pos = new();
    public Shared<SceneObject> result = new();

    private readonly Run _run = new();

    /// <summary>Set by code for one run of the tree; called with the object when it has come.</summary>
    public Action<SceneObject>? onSpawn
    {
        get => _run.onSpawn;
        set => _run.onSpawn = value;
    }

    protected override TaskRun State => _run;

    protected override void OnStart()
    {
        _run.done = false;
        AssetManager.Instance.InstantiateAsyncSafe(path.Value!, pos.Value, OnArrived);
    }

    protected override TaskResult OnTick() => BehaviorTaskUtility.RunningUntil(_run.done);

    private void OnArrived(SceneObject spawned)
    {
        result.Value = spawned;
        _run.done = true;
        onSpawn?.Invoke(spawned);
    }

    /// <summary>Whether the object asked for in this run has come.</summary>
    private sealed class Run : TaskRun
    {
        public bool done;
        public Action<SceneObject>? onSpawn;

        public override void Reset() => (done, onSpawn) = (false, null);
    }
}
