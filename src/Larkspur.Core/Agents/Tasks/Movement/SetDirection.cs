/*
 * Turns the resolved object through its IDirection in one tick, with inputs looked up for the
 * given run.
 */
namespace Larkspur.Core.Agents.Tasks.Movement;

/// <summary>Turns an object to a vector or to one of the eight directions.</summary>
public sealed class SetDirection : ActionTask
{
    public readonly Shared<SceneObject> target = new();
    public readonly Shared<Vector2> direction = new();
    public readonly bool useDirType;
    public readonly Direction.Type dirType;

    protected override TaskResult OnTick(TaskRun run)
    {
        var turned = ObjectOrOwn(run, target);
        if (turned.Get<IDirection>() is { } facing)
        {
            // The run's direction is read only when useDirType is off.
            facing.SetDirection(useDirType ? Direction.ToVector2(dirType) : direction[run].Value);
        }
        else
        {
            run.Error($"设置方向失败:{turned.Name}");
        }

        // Succeeds even when the object has no IDirection; that case is only logged.
        return TaskResult.Success;
    }
}
