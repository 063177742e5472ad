namespace Larkspur.Core.Agents.Tasks.Movement;

/// <summary>Puts an object in a place, at the depth it has.</summary>
public sealed class SetPosition2d : ActionTask
{
    public readonly Shared<SceneObject> targetGameObject = new();
    public readonly Shared<Vector2> position = Vector2.Zero;

    private readonly Run _run = new();

    protected override TaskRun State => _run;

    protected override void OnStart() => _run.target = ObjectOrOwn(targetGameObject);

    protected override TaskResult OnTick()
    {
        if (!_run.target.IsAlive())
        {
            Log.Warning("Transform is null");
            return TaskResult.Failure;
        }

        Tools.SetPosVector2(_run.target, position.Value);
        return TaskResult.Success;
    }

    private sealed class Run : TaskRun
    {
        public SceneObject? target;

        public override void Reset() => target = null;
    }
}
