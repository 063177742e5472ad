/*
 * Resolves the object in OnStart, keeps it in the Run, and moves it in OnTick, so the task itself
 * holds no per-run state.
 */
namespace Larkspur.Core.Agents.Tasks.Movement;

/// <summary>Puts an object in a place, at the depth it has.</summary>
public sealed class SetPosition2d : ActionTask<SetPosition2d.Run>
{
    public readonly Shared<SceneObject> targetGameObject = new();
    public readonly Shared<Vector2> position = Vector2.Zero;

    protected override void OnStart(Run run) => run.target = ObjectOrOwn(run, targetGameObject);

    protected override TaskResult OnTick(Run run)
    {
        // The object may have died since OnStart, so it is checked again before the move.
        if (!run.target.IsAlive())
        {
            Log.Warning("Transform is null");
            return TaskResult.Failure;
        }

        Tools.SetPosVector2(run.target, position[run].Value);
        return TaskResult.Success;
    }

    public sealed class Run : TaskRun
    {
        public SceneObject? target;

        /// <summary>
        /// Drops the object so that a reused run does not hold on to it.
        /// </summary>
        public override void Reset() => target = null;
    }
}
