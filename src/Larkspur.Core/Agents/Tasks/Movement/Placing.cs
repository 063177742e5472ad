/*
 * Places or turns scene objects through three tasks that share no state. Each resolves its object
 * with ObjectOrOwn and never returns Running, so one tick settles it. SetPosition2d alone resolves
 * in OnStart and keeps the object for OnTick, so OnStart has to run first.
 */
namespace Larkspur.Core.Agents.Tasks.Movement;

/// <summary>Puts an object in a place and turns it, whichever of the two is given.</summary>
public sealed class SetPosDir : ActionTask
{
    public Shared<SceneObject> targetGameObject = new();
    public Shared<Vector2> position = new();
    public Shared<Vector2> direction = new();

    protected override TaskResult OnTick()
    {
        if (ObjectOrOwn(targetGameObject).IfAlive() is not { } target)
        {
            Dbg.ErrorT(this, $"{nameof(SetPosDir)}错误:没有目标");
            return TaskResult.Failure;
        }

        if (position.IsSet)
        {
            Tools.SetPosVector2(target, position.Value);
        }

        // Independent of the position check: either, both or neither may be set, and with neither
        // the task still succeeds.
        if (direction.IsSet)
        {
            target.Get<IDirection>()?.SetDirection(direction.Value);
        }

        return TaskResult.Success;
    }
}

/// <summary>Puts an object in a place, at the depth it has.</summary>
public sealed class SetPosition2d : ActionTask
{
    public Shared<SceneObject> targetGameObject = new();
    public Shared<Vector2> position = Vector2.Zero;

    private SceneObject? _target;

    /// <summary>
    /// Restores the two inputs only; _target holds its object until the next OnStart replaces it.
    /// </summary>
    public override void Reset() => (targetGameObject, position) = (new(), Vector2.Zero);

    protected override void OnStart() => _target = ObjectOrOwn(targetGameObject);

    protected override TaskResult OnTick()
    {
        // Checked here because the object may die after OnStart found it.
        if (!_target.IsAlive())
        {
            Log.Warning("Transform is null");
            return TaskResult.Failure;
        }

        Tools.SetPosVector2(_target, position.Value);
        return TaskResult.Success;
    }
}

/// <summary>Turns an object to a vector or to one of the eight directions.</summary>
public sealed class SetDirection : ActionTask
{
    public Shared<SceneObject> target = new();
    public Shared<Vector2> direction = new();
    public bool useDirType;
    public Direction.Type dirType;

    protected override TaskResult OnTick()
    {
        var turned = ObjectOrOwn(target);
        if (turned.Get<IDirection>() is { } facing)
        {
            // With useDirType on, dirType wins and direction is not read.
            facing.SetDirection(useDirType ? Direction.ToVector2(dirType) : direction.Value);
        }
        else
        {
            this.Error($"设置方向失败:{turned.Name}");
        }

        // Failing to turn is only logged, so a sequence carries on.
        return TaskResult.Success;
    }
}
