namespace Larkspur.Core.Agents.Tasks.Staff;

/// <summary>Notes the status a tree expects of its worker. It always succeeds: the schedules decide who works.</summary>
public sealed class IsWorkerState : ActionTask
{
    public readonly Shared<SceneObject> worker = new();
    public readonly ActionType actionType;
}
