/*
 * Destroys the run's target in one tick, handing releaseAsset on to Tools.DestroyInstance.
 */
namespace Larkspur.Core.Agents.Tasks.Objects;

/// <summary>Destroys an object. Fails when there is none.</summary>
public class Destroy : ActionTask
{
    public readonly Shared<SceneObject> target = new();
    public readonly bool releaseAsset = true;

    protected override TaskResult OnTick(TaskRun run)
    {
        // Reads target directly, without ObjectOrOwn, so an empty target fails here.
        if (!target[run].Value.IsAlive())
        {
            return TaskResult.Failure;
        }

        Tools.DestroyInstance(target[run].Value, releaseAsset);
        return TaskResult.Success;
    }
}
