/*
 * Keeps the room's hired staff and picks candidates from the config rows for this hotel and room.
 * Hiring and removal both mark the room dirty, as the staff are saved inside its file.
 */
namespace Larkspur.Core.Data.Rooms;

// The room's employees.
public partial class RoomData
{
    public int EmployeeCount => employees.Count;

    private List<ConfigEmployee.Data> EmployeeRows => ConfigEmployee.FindOfRoom(HotelData.HotelId, id);

    public void AddEmployee(EmployeeData employee)
    {
        // Read before the add, so the first hire gets place 0 and the third gets 2.
        employee.locateId = EmployeeCount;
        employees.Add(employee);
        IsDirty = true;
    }

    public void RemoveEmployee(int employeeId)
    {
        // An id not employed here gives -1, which leaves the list and IsDirty untouched.
        var index = GetEmployeeIndex(employeeId);
        if (index >= 0)
            RemoveEmployeeAt(index);
    }

    public void RemoveEmployeeAt(int index)
    {
        employees.RemoveAt(index);
        IsDirty = true;
    }

    public int GetEmployeeIndex(int employeeId) => employees.FindIndex(employee => employee.id == employeeId);

    public EmployeeData? FindEmployee(int employeeId) => employees.Find(employee => employee.id == employeeId);

    public EmployeeData? FindWorkingEmployee(int employeeId) =>
        employees.Find(employee => employee.id == employeeId && employee.IsWorking);

    public EmployeeData? FindLastEmployee() => employees.LastOrDefault();

    public bool AnyEmployeeWorking() => employees.Exists(static employee => employee.IsWorking);

    /// <summary>The next person who could be hired for this room, if anyone is left.</summary>
    public ConfigEmployee.Data? NewEmployeeConfig() => NewEmployeeConfig(EmployeeRows);

    /// <summary>
    /// Goes by row order, not by the last hire: with rows 11, 12 and 13, and 11 and 13 employed, it
    /// gives 12.
    /// </summary>
    public ConfigEmployee.Data? NewEmployeeConfig(IEnumerable<ConfigEmployee.Data> rows) =>
        rows.FirstOrDefault(row => FindEmployee(row.id) is null);

    /// <summary>The first of the room's people who is not at work, hired or not.</summary>
    public ConfigEmployee.Data? CanHireEmployeeConfig() => CanHireEmployeeConfig(EmployeeRows);

    /// <summary>
    /// Being hired is not enough to be skipped: if 11 is at work and 12 is employed but at home,
    /// this gives 12.
    /// </summary>
    public ConfigEmployee.Data? CanHireEmployeeConfig(IEnumerable<ConfigEmployee.Data> rows) =>
        rows.FirstOrDefault(row => FindWorkingEmployee(row.id) is null);
}
