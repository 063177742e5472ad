namespace Larkspur.Core.Config.Rewards;

/// <summary>Asks for all of these rooms to be built.</summary>
public sealed class BuildRoomQuestTarget : IPlayerTarget
{
    public int[] id = [];

    public bool ContainRoom(int roomId) => id.Contains(roomId);
}

/// <summary>Asks for all of these employees to be hired.</summary>
public sealed class EmployeeQuestTarget : IPlayerTarget
{
    public int[] id = [];

    public bool ContainEmployee(int employeeId) => id.Contains(employeeId);
}

/// <summary>Asks for a number of taps on the spring's coins.</summary>
public sealed class ClickCoinQuestTarget : IPlayerTarget
{
    public int num;
}

/// <summary>Asks for a number of finished side quests.</summary>
public sealed class CompleteListQuestTarget : IPlayerTarget
{
    public int num;
}
