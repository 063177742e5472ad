namespace Larkspur.Core.Hotel.Schedules.Runs;

/// <summary>A worker walks off the map.</summary>
public sealed class WorkerBackHome(string treeName, Room room, EmployeeData data, Schedule owner)
    : WorkerScheduleBehaviour(treeName, room, data, owner)
{
    protected override void OnInit()
    {
        behaviorTree.RequireTask<FindWorker>().id.Value = data.id;
        behaviorTree.RequireTask<MoveTowards>().EndPos = MapHelper.Instance.RandomWorkerSpawnPoint().Random().position;
    }
}
