namespace Larkspur.Core.Agents.Tasks.Staff;

/// <summary>Says whether a worker is coming, working or going home. A room opens only while one is working.</summary>
public sealed class SetWorkStatus : ActionTask
{
    public readonly Shared<SceneObject> worker = new();
    public readonly ActionType actionType;

    protected override TaskResult OnTick(TaskRun run)
    {
        ObjectOrOwn(run, worker).Get<WorkerController>()?.SetWorkerStatus(actionType);
        return TaskResult.Success;
    }
}
