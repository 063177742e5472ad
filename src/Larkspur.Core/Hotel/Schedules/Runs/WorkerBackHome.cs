/*
 * Finds the employee's worker by record id instead of spawning one, and ends the walk at a
 * randomly drawn worker spawn point.
 */
namespace Larkspur.Core.Hotel.Schedules.Runs;

/// <summary>A worker walks off the map.</summary>
public sealed class WorkerBackHome(string treeName, Room room, EmployeeData data, Schedule owner)
    : WorkerScheduleBehaviour(treeName, room, data, owner)
{
    protected override void OnInit()
    {
        behaviorTree.RequireTask<FindWorker>().id[behaviorTree].Value = data.id;
        behaviorTree.RequireRun<MoveTowards.Run>().EndPos = MapHelper.Instance.RandomWorkerSpawnPoint().Random().position;
    }
}
