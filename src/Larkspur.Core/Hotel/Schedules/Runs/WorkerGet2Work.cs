/*
 * Spawns the worker and sends them to their slot; with no slot found, the walk's end point is left
 * unset here.
 */
namespace Larkspur.Core.Hotel.Schedules.Runs;

/// <summary>A worker walks to their work slot.</summary>
public sealed class WorkerGet2Work(string treeName, Room room, EmployeeData data, Schedule owner)
    : WorkerScheduleBehaviour(treeName, room, data, owner)
{
    protected override void OnInit()
    {
        if (SpawnWorkerForSlot() is { } place)
            behaviorTree.RequireRun<MoveTowards.Run>().EndPos = place.position;
    }
}
