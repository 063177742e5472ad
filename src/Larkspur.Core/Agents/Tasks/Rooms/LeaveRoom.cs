namespace Larkspur.Core.Agents.Tasks.Rooms;

/// <summary>Takes an agent out of a room, which frees its seat and aborts its orders there.</summary>
public sealed class LeaveRoom : ActionTask
{
    /// <summary>Empty means whichever room the agent is in.</summary>
    public SharedRoom room = new();

    public Shared<SceneObject> target = new();

    /// <summary>The entry to undo; with it, the other fields are not needed.</summary>
    public EnterRoom? enterRoom;

    private AgentController? _agent;

    protected override void OnLoad() => _agent = ObjectOrOwn(target).Get<AgentController>();

    protected override TaskResult OnTick()
    {
        if (enterRoom?.Leave() != true && _agent.IsAlive())
        {
            _agent.LeaveRoom(room.Value.IfAlive() ?? _agent.CurrRoom);
        }

        return TaskResult.Success;
    }
}
