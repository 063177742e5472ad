namespace Larkspur.Core.Hotel.Schedules.Runs;

/// <summary>A worker stands at their work slot and serves.</summary>
public sealed class WorkerWorking(string treeName, Room room, EmployeeData data, Schedule owner)
    : WorkerScheduleBehaviour(treeName, room, data, owner)
{
    protected override void OnInit() => SpawnWorkerForSlot();
}
