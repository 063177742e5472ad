/*
 * Applies a position, a direction or both to one live object in a single tick, reading each input
 * through the run.
 */
namespace Larkspur.Core.Agents.Tasks.Movement;

/// <summary>Puts an object in a place and turns it, whichever of the two is given.</summary>
public sealed class SetPosDir : ActionTask
{
    public readonly Shared<SceneObject> targetGameObject = new();
    public readonly Shared<Vector2> position = new();
    public readonly Shared<Vector2> direction = new();

    protected override TaskResult OnTick(TaskRun run)
    {
        // A missing object fails before anything is moved or turned.
        if (ObjectOrOwn(run, targetGameObject).IfAlive() is not { } target)
        {
            Dbg.ErrorT(this, $"{nameof(SetPosDir)}错误:没有目标");
            return TaskResult.Failure;
        }

        if (position[run].IsSet)
        {
            Tools.SetPosVector2(target, position[run].Value);
        }

        if (direction[run].IsSet)
        {
            // An object without IDirection is skipped silently, and the task still succeeds.
            target.Get<IDirection>()?.SetDirection(direction[run].Value);
        }

        return TaskResult.Success;
    }
}
