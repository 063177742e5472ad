namespace Larkspur.Core.Agents.Tasks.Cars;

/// <summary>Seats the guest, out of sight, and has the car wait for the others.</summary>
public sealed class GetInCar : CarAction
{
    protected override TaskResult OnTick(TaskRun run)
    {
        var action = (Run)run;
        var (guestController, carController) = (action.guestController, action.carController);
        if (!action.IsValid || carController!.FindPlace(guestController!.Index) is not { } seat)
        {
            return run.Fail($"{nameof(GetInCar)}:error");
        }

        seat.GetIn(guestController);
        carController.EngineStartAndWaitMembersForLeave();
        return TaskResult.Success;
    }
}
