namespace Larkspur.Core.Agents.Tasks.Rooms;

/// <summary>Tells a room that an agent is in it. The agent first leaves the room it was in, even the same one.</summary>
public sealed class EnterRoom : ActionTask
{
    public readonly SharedRoom room = new();
    public readonly Shared<SceneObject> target = new();

    /// <summary>Undoes the entry. False when the room or the agent is gone.</summary>
    public bool Leave()
    {
        if (!room.Value.IsAlive() || target.Value.IfAlive()?.Get<AgentController>() is not { } agent)
        {
            return false;
        }

        agent.LeaveRoom(room.Value);
        return true;
    }

    protected override TaskResult OnTick()
    {
        if (!room.Value.IsAlive())
        {
            return this.Missing("room");
        }

        if (!target.Value.IsAlive())
        {
            return this.Missing("target");
        }

        target.Value.Require<AgentController>().EnterRoom(room.Value);
        return TaskResult.Success;
    }
}
