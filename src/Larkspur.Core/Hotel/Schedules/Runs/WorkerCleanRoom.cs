namespace Larkspur.Core.Hotel.Schedules.Runs;

/// <summary>A cleaner does the rounds of the dirty guest rooms.</summary>
public sealed class WorkerCleanRoom(string treeName, Room room, EmployeeData data, Schedule owner)
    : WorkerScheduleBehaviour(treeName, room, data, owner)
{
    /// <summary>The passes that share the time it takes to clean one room.</summary>
    public int cleanPhase;

    protected override void OnInit()
    {
        behaviorTree.RequireTask<Repeater>("CleanPhaser").count.Value = cleanPhase;
        SpawnWorker();
        behaviorTree.RequireTask<FindWorkSlot>().LocateId = data.locateId;
        behaviorTree.RequireTask<ActionProgress>("CleanAction").timeLength.Value = room.GetRoomServiceTime() / cleanPhase;
    }

    // Called away in the middle of a room, the cleaner gives it up for someone else to claim.
    protected override void OnDestroy()
    {
        if (!IsRunning)
            return;

        SceneObject? cleaner = behaviorTree.RequireTask<Spawn>().target.Value;
        Room? entered = behaviorTree.RequireTask<EnterRoom>().room.Value;
        if (cleaner.IsAlive() && entered.IsAlive())
            cleaner.Require<AgentController>().LeaveRoom(entered);
        behaviorTree.RequireTask<ActionProgress>().ForceComplete();
    }
}
