namespace Larkspur.Core.Agents.Workers;

/// <summary>The unseen host of the game room, who needs no wages and keeps no hours.</summary>
public sealed class ServeRoomHostRobot : ServeWorkerController
{
    private const int GuestsAtOnce = 100;

    public ServeRoomHostRobot() => states = AlwaysAtWork();

    public void StartRobot(Room room)
    {
        Room = room;
        StartWorkerThread(GuestsAtOnce);
        FireState((int)ActionType.Work);
    }
}
