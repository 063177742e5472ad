namespace Larkspur.Core.Agents.Tasks.Cars;

/// <summary>Succeeds when the guest's group has a car.</summary>
public sealed class FindCar : ActionTask
{
    public readonly Shared<SceneObject> guest = new();

    protected override TaskResult OnTick(TaskRun run) => guest[run].Value.IfAlive()?.Get<GuestController>() is { } controller
        ? BehaviorTaskUtility.SuccessIf(controller.Group.HasCar)
        : run.Missing("guest");
}
