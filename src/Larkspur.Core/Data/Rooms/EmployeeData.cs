namespace Larkspur.Core.Data.Rooms;

/// <summary>One member of a room's staff, saved inside the room's file.</summary>
public sealed class EmployeeData : IData
{
    public int id;

    /// <summary>
    /// The <see cref="ActionType"/> of the working day's current phase, or 0 while the worker is not on the map.
    /// </summary>
    [NonSerialized] public int status;

    /// <summary>The work place within the room.</summary>
    public int locateId;

    public int roomId;

    private ConfigEmployee.Data? _config;

    public int Id => id;

    public ConfigEmployee.Data Config
    {
        get => _config ?? ConfigEmployee.FindOfId(id);
        set => _config = value;
    }

    public bool IsWorking => status == (int)ActionType.Work;

    public bool AlreadyCame => status >= (int)ActionType.Come;

    public void OnDestroy() => status = 0;
}
