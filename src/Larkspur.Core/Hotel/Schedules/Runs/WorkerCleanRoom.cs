namespace Larkspur.Core.Hotel.Schedules.Runs;

/// <summary>A cleaner does the rounds of the dirty guest rooms.</summary>
public sealed class WorkerCleanRoom(string treeName, Room room, EmployeeData data, Schedule owner)
    : WorkerScheduleBehaviour(treeName, room, data, owner)
{
    /// <summary>The passes that share the time it takes to clean one room.</summary>
    public int cleanPhase;

    protected override void OnInit()
    {
        behaviorTree.RequireTask<Repeater>("CleanPhaser").count[behaviorTree].Value = cleanPhase;
        SpawnWorker();
        behaviorTree.RequireRun<FindWorkSlot.Run>().LocateId = data.locateId;
        var clean = behaviorTree.RequireTask<ActionProgress>("CleanAction");
        clean.timeLength[behaviorTree].Value = room.GetRoomServiceTime() / cleanPhase;
    }

    // Called away in the middle of a room, the cleaner gives it up for someone else to claim.
    protected override void OnDestroy()
    {
        if (!IsRunning)
            return;

        SceneObject? cleaner = behaviorTree.RequireTask<Spawn>().target[behaviorTree].Value;
        Room? entered = behaviorTree.RequireTask<EnterRoom>().room[behaviorTree].Value;
        if (cleaner.IsAlive() && entered.IsAlive())
            cleaner.Require<AgentController>().LeaveRoom(entered);
        behaviorTree.RequireRun<ActionProgress.Run>().ForceComplete();
    }
}
