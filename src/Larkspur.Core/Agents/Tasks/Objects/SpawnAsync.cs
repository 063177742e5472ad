namespace Larkspur.Core.Agents.Tasks.Objects;

/// <summary>Makes an object from the template at an address and waits until it is there.</summary>
public sealed class SpawnAsync : ActionTask<SpawnAsync.Run>
{
    public readonly Shared<string> path = "";
    public readonly Shared<Vector2> pos = new();
    public readonly Shared<SceneObject> result = new();

    protected override void OnStart(Run run)
    {
        run.done = false;
        var asked = run.Hold;
        AssetManager.Instance.InstantiateAsyncSafe(path[run].Value!, pos[run].Value, spawned => OnArrived(run, asked, spawned));
    }

    protected override TaskResult OnTick(Run run) => BehaviorTaskUtility.RunningUntil(run.done);

    // An object that comes after its tree was given back was asked for by nobody who still waits: it goes at once, so that
    // it neither stands in the scene unowned nor reaches the runner the tree serves now.
    private void OnArrived(Run run, TaskRun.Ticket asked, SceneObject spawned)
    {
        if (!run.Serves(asked))
        {
            Tools.DestroyInstance(spawned, true);
            return;
        }

        result[run].Value = spawned;
        run.done = true;
        run.onSpawn?.Invoke(spawned);
    }

    /// <summary>Whether the object asked for in this run has come.</summary>
    public sealed class Run : TaskRun
    {
        public bool done;

        /// <summary>Set by code for one run of the tree; called with the object when it has come.</summary>
        public Action<SceneObject>? onSpawn;

        public override void Reset() => (done, onSpawn) = (false, null);
    }
}
