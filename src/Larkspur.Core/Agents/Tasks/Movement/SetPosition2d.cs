namespace Larkspur.Core.Agents.Tasks.Movement;

/// <summary>Puts an object in a place, at the depth it has.</summary>
public sealed class SetPosition2d : ActionTask
{
    public Shared<SceneObject> targetGameObject = new();
    public Shared<Vector2> position = Vector2.Zero;

    private readonly Run _run = new();

    protected override TaskRun State => _run;

    public override void Reset() => (targetGameObject, position) = (new(), Vector2.Zero);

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
