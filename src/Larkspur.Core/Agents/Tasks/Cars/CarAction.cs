namespace Larkspur.Core.Agents.Tasks.Cars;

/// <summary>Something a guest does with a car.</summary>
public class CarAction : TimeoutAction
{
    public readonly Shared<SceneObject> guest = new();

    /// <summary>Empty means the tree's own object.</summary>
    public readonly Shared<SceneObject> car = new();

    protected override TaskRun NewRun() => new Run();

    protected override void OnStart(TaskRun run)
    {
        base.OnStart(run);
        if (guest[run].Value.IfAlive() is not { } guestObject)
        {
            run.Missing("guest");
            return;
        }

        var action = (Run)run;
        action.guestController = guestObject.Get<GuestController>();
        action.carController =
            ObjectOrOwn(run, car).IfAlive() is { } vehicle ? vehicle.Get<CarController>() : action.guestController?.Group.car;
    }

    /// <summary>The guest and the car that one run of the action works with.</summary>
    public new class Run : TimeoutAction.Run
    {
        public GuestController? guestController;
        public CarController? carController;

        public bool IsValid => guestController.IsAlive() && carController.IsAlive();

        public override void Reset()
        {
            base.Reset();
            (guestController, carController) = (null, null);
        }
    }
}
