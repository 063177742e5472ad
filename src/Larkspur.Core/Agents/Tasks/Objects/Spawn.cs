namespace Larkspur.Core.Agents.Tasks.Objects;

/// <summary>Waits for code to hand the tree an object, such as a worker who is still loading.</summary>
[NotReused]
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
