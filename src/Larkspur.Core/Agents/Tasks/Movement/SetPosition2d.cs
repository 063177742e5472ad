namespace Larkspur.Core.Agents.Tasks.Movement;

/// <summary>Puts an object in a place, at the depth it has.</summary>
public sealed class SetPosition2d : ActionTask
{
    public Shared<SceneObject> targetGameObject = new();
    public Shared<Vector2> position = Vector2.Zero;

    private SceneObject? _target;

    public override void Reset() => (targetGameObject, position) = (new(), Vector2.Zero);

    protected override void OnStart() => _target = ObjectOrOwn(targetGameObject);

    protected override TaskResult OnTick()
    {
        if (!_target.IsAlive())
        {
            Log.Warning("Transform is null");
            return TaskResult.Failure;
        }

        Tools.SetPosVector2(_target, position.Value);
        return TaskResult.Success;
    }
}
