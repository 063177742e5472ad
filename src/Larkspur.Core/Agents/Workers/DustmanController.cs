namespace Larkspur.Core.Agents.Workers;

/// <summary>A cleaner. It takes no orders; its tree finds the dirty rooms, and a bar shows each pass.</summary>
public sealed class DustmanController : WorkerController, IActionProcessor
{
    private AgentStatusHUD _hud = null!;

    public void StartProgress(float time) => _hud.StartAction(time, SceneObject);

    public void StopProgress() => _hud.IfAlive()?.StopProgress(SceneObject);

    protected override void OnWake()
    {
        base.OnWake();
        _hud = AgentStatusHUD.Create(SceneObject);
    }

    protected override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);
        _hud.OnUpdate(deltaTime);
    }

    protected override void OnWorkExit() => StopProgress();

    protected override void OnDestroyed() => _hud.IfAlive()?.SceneObject.Destroy();
}
