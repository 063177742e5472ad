namespace Larkspur.Core.Agents.Tasks.Cars;

/// <summary>Waits until the whole group is in the car.</summary>
public sealed class WaitCarMembers : TimeoutAction
{
    public readonly Shared<SceneObject> car = new();

    protected override TaskResult OnTick(TaskRun run) =>
        WaitUntil(run, ObjectOrOwn(run, car).Require<CarController>().IsAllMembersIn);
}
