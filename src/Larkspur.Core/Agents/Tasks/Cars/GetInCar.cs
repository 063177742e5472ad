namespace Larkspur.Core.Agents.Tasks.Cars;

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
