namespace Larkspur.Core.Agents.Tasks.Objects;

/// <summary>Makes an object from the template at an address and waits until it is there.</summary>
public sealed class SpawnAsync : ActionTask
{
    public readonly Shared<string> path = "";
    public readonly Shared<Vector2> pos = new();
    public readonly Shared<SceneObject> result = new();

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
        var asked = _run.Hold;
        AssetManager.Instance.InstantiateAsyncSafe(path.Value!, pos.Value, spawned => OnArrived(asked, spawned));
    }

    protected override TaskResult OnTick() => BehaviorTaskUtility.RunningUntil(_run.done);

    // An object that comes after its tree was given back was asked for by nobody who still waits: it goes at once, so that
    // it neither stands in the scene unowned nor reaches the runner the tree serves now.
    private void OnArrived(TaskRun.Ticket asked, SceneObject spawned)
    {
        if (!_run.Serves(asked))
        {
            Tools.DestroyInstance(spawned, true);
            return;
        }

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
