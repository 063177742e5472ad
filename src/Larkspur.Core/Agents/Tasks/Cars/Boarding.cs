namespace Larkspur.Core.Agents.Tasks.Cars;

/// <summary>Something a guest does with a car.</summary>
public class CarAction : TimeoutAction
{
    public Shared<SceneObject> guest = new();

    /// <summary>Empty means the tree's own object.</summary>
    public Shared<SceneObject> car = new();

    protected GuestController? guestController;
    protected CarController? carController;

    public bool IsValid => guestController.IsAlive() && carController.IsAlive();

    protected override void OnStart()
    {
        base.OnStart();
        if (!guest.Value.IsAlive())
        {
            this.Missing("guest");
            return;
        }

        guestController = guest.Value.Get<GuestController>();
        carController = ObjectOrOwn(car).IfAlive() is { } vehicle ? vehicle.Get<CarController>() : guestController?.Group.car;
    }
}

/// <summary>Seats the guest, out of sight, and has the car wait for the others.</summary>
public sealed class GetInCar : CarAction
{
    protected override TaskResult OnTick()
    {
        if (!IsValid || carController!.FindPlace(guestController!.Index) is not { } seat)
        {
            return this.Fail($"{nameof(GetInCar)}:error");
        }

        seat.GetIn(guestController);
        carController.EngineStartAndWaitMembersForLeave();
        return TaskResult.Success;
    }
}

/// <summary>Waits until the whole group is in the car.</summary>
public sealed class WaitCarMembers : TimeoutAction
{
    public Shared<SceneObject> car = new();

    protected override TaskResult OnTick() => WaitUntil(ObjectOrOwn(car).Require<CarController>().IsAllMembersIn);
}

/// <summary>Succeeds when the guest's group has a car.</summary>
public sealed class FindCar : ActionTask
{
    public Shared<SceneObject> guest = new();

    protected override TaskResult OnTick() => guest.Value.IfAlive()?.Get<GuestController>() is { } controller
        ? BehaviorTaskUtility.SuccessIf(controller.Group.HasCar)
        : this.Missing("guest");
}
