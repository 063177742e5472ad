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
