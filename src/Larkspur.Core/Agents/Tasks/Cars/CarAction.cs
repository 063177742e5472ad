namespace Larkspur.Core.Agents.Tasks.Cars;

/// <summary>Something a guest does with a car.</summary>
public class CarAction : TimeoutAction
{
    public readonly Shared<SceneObject> guest = new();

    /// <summary>Empty means the tree's own object.</summary>
    public readonly Shared<SceneObject> car = new();

    private readonly Run _run;

    public CarAction()
        : this(new Run())
    {
    }

    protected CarAction(Run run)
        : base(run) => _run = run;

    /// <summary>Resolved at the start, from the guest.</summary>
    protected GuestController? guestController => _run.guestController;

    /// <summary>Resolved at the start, from the car or else the guest's group.</summary>
    protected CarController? carController => _run.carController;

    public bool IsValid => guestController.IsAlive() && carController.IsAlive();

    protected override void OnStart()
    {
        base.OnStart();
        if (!guest.Value.IsAlive())
        {
            this.Missing("guest");
            return;
        }

        _run.guestController = guest.Value.Get<GuestController>();
        _run.carController =
            ObjectOrOwn(car).IfAlive() is { } vehicle ? vehicle.Get<CarController>() : guestController?.Group.car;
    }

    /// <summary>The guest and the car that one run of the action works with.</summary>
    public new class Run : TimeoutAction.Run
    {
        public GuestController? guestController;
        public CarController? carController;

        public override void Reset()
        {
            base.Reset();
            (guestController, carController) = (null, null);
        }
    }
}
