namespace Larkspur.Core.Agents.Tasks.Rooms;

/// <summary>Takes an agent out of a room, which frees its seat and aborts its orders there.</summary>
public sealed class LeaveRoom : ActionTask
{
    /// <summary>Empty means whichever room the agent is in.</summary>
    public readonly SharedRoom room = new();

    public readonly Shared<SceneObject> target = new();

    /// <summary>The entry to undo; with it, the other fields are not needed.</summary>
    public readonly EnterRoom? enterRoom;

    private readonly Run _run = new();

    protected override TaskRun State => _run;

    protected override void OnLoad() => _run.agent = ObjectOrOwn(target).Get<AgentController>();

    protected override TaskResult OnTick()
    {
        if (enterRoom?.Leave() != true && _run.agent.IsAlive())
        {
            _run.agent.LeaveRoom(room.Value.IfAlive() ?? _run.agent.CurrRoom);
        }

        return TaskResult.Success;
    }

    private sealed class Run : TaskRun
    {
        public AgentController? agent;

        public override void Reset() => agent = null;
    }
}
