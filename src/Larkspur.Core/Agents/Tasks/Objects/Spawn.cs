namespace Larkspur.Core.Agents.Tasks.Objects;

/// <summary>Waits for code to hand the tree an object, such as a worker who is still loading.</summary>
public sealed class Spawn : ActionTask
{
    public readonly Shared<SceneObject> target = new();

    private readonly Run _run = new();

    /// <summary>Taken by code when it asks for the object, and handed back with it to <see cref="OnSpawn"/>.</summary>
    public TaskRun.Ticket Ticket => _run.Hold;

    protected override TaskRun State => _run;

    /// <summary>
    /// False, and nothing done, when the tree was given back since the ticket was taken: the object is not this run's.
    /// </summary>
    public bool OnSpawn(SceneObject? spawned, TaskRun.Ticket asked)
    {
        if (!_run.Serves(asked))
        {
            return false;
        }

        if (spawned.IsAlive())
        {
            target.Value = spawned;
        }
        else
        {
            this.Error("SpawnAction:null object");
        }

        return true;
    }

    protected override TaskResult OnTick() =>
        target.IsSet ? BehaviorTaskUtility.RunningUntil(target.Value.IsAlive()) : TaskResult.Failure;

    /// <summary>Keeps nothing but the service its answer is checked against.</summary>
    private sealed class Run : TaskRun
    {
        public override void Reset()
        {
        }
    }
}
