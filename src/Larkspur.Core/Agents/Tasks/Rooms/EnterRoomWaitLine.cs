/*
 * Supplies a room's lines to the queueing done by MoveWaitLine.
 */
namespace Larkspur.Core.Agents.Tasks.Rooms;

/// <summary>Queues in a room's own lines.</summary>
public sealed class EnterRoomWaitLine : MoveWaitLine
{
    public readonly SharedRoom room = new();

    protected override void OnStart(Run run)
    {
        // Must precede base.OnStart, which reads waitLines; a null room leaves them null, which
        // the base logs.
        run.waitLines = room[run].Value?.waitLines;
        base.OnStart(run);
    }
}
