namespace Larkspur.Core.Agents.Tasks.Objects;

/// <summary>Waits for code to hand the tree an object, such as a worker who is still loading.</summary>
public sealed class Spawn : ActionTask<Spawn.Run>
{
    public readonly Shared<SceneObject> target = new();

    protected override TaskResult OnTick(Run run) =>
        target[run].IsSet ? BehaviorTaskUtility.RunningUntil(target[run].Value.IsAlive()) : TaskResult.Failure;

    /// <summary>Keeps nothing but the service its answer is checked against.</summary>
    public sealed class Run : TaskRun
    {
        /// <summary>
        /// Takes the object that code asked for with this run's <see cref="TaskRun.Hold"/> ticket. False, and nothing done,
        /// when the tree was given back since the ticket was taken: the object is not this run's.
        /// </summary>
        public bool OnSpawn(SceneObject? spawned, Ticket asked)
        {
            if (!Serves(asked))
            {
                return false;
            }

            if (spawned.IsAlive())
            {
                ((Spawn)Task).target[this].Value = spawned;
            }
            else
            {
                this.Error("SpawnAction:null object");
            }

            return true;
        }
    }
}
