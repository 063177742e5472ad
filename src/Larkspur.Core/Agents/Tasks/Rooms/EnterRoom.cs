namespace Larkspur.Core.Agents.Tasks.Rooms;

/// <summary>Tells a room that an agent is in it. The agent first leaves the room it was in, even the same one.</summary>
public sealed class EnterRoom : ActionTask
{
    public readonly SharedRoom room = new();
    public readonly Shared<SceneObject> target = new();

    /// <summary>Undoes the entry. False when the room or the agent is gone.</summary>
    public bool Leave(TaskRun run)
    {
        if (room[run].Value.IfAlive() is not { } entered || target[run].Value.IfAlive()?.Get<AgentController>() is not { } agent)
        {
            return false;
        }

        agent.LeaveRoom(entered);
        return true;
    }

    protected override TaskResult OnTick(TaskRun run)
    {
        if (room[run].Value.IfAlive() is not { } entered)
        {
            return run.Missing("room");
        }

        if (target[run].Value.IfAlive() is not { } agent)
        {
            return run.Missing("target");
        }

        agent.Require<AgentController>().EnterRoom(entered);
        return TaskResult.Success;
    }
}
