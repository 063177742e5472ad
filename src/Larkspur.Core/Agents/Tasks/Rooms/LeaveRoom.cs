namespace Larkspur.Core.Agents.Tasks.Rooms;

/// <summary>Takes an agent out of a room, which frees its seat and aborts its orders there.</summary>
public sealed class LeaveRoom : ActionTask<LeaveRoom.Run>
{
    /// <summary>Empty means whichever room the agent is in.</summary>
    public readonly SharedRoom room = new();

    public readonly Shared<SceneObject> target = new();

    /// <summary>The entry to undo; with it, the other fields are not needed.</summary>
    public readonly EnterRoom? enterRoom;

    protected override void OnLoad(Run run) => run.agent = ObjectOrOwn(run, target).Get<AgentController>();

    protected override TaskResult OnTick(Run run)
    {
        if (enterRoom?.Leave(run.RunOf(enterRoom)) != true && run.agent.IsAlive())
        {
            run.agent.LeaveRoom(room[run].Value.IfAlive() ?? run.agent.CurrRoom);
        }

        return TaskResult.Success;
    }

    public sealed class Run : TaskRun
    {
        public AgentController? agent;

        public override void Reset() => agent = null;
    }
}
