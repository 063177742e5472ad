/*
 * Builds the schedules of a staffed room and passes single hires and dismissals to them.
 * InitByRoom has to come first: it stores the room, then adds three schedules for each opening
 * period and one each for hiring and firing, which HireRoomWorker and FireRoomWorker run.
 */
namespace Larkspur.Core.Hotel.Schedules;

/// <summary>The staff schedules of one room, made from its opening periods.</summary>
public sealed class RoomScheduler : Scheduler
{
    private ScheduleHire _hireWork = null!;
    private ScheduleFire _fireWork = null!;

    public Room Room { get; private set; } = null!;

    public void InitByRoom(Room room)
    {
        Room = room;
        SetupRoomSchedules();
    }

    public void HireRoomWorker(EmployeeData employee) => _hireWork.RunBehaviour(employee);

    /// <summary>
    /// The worker must have an employee record, which the game room's robot lacks.
    /// </summary>
    public void FireRoomWorker(Worker worker) => _fireWork.RunBehaviour(worker.data!);

    /// <summary>Ends the runs of an employee who is not on the map. No schedule would ever take them over.</summary>
    public void ForgetEmployee(int employeeId)
    {
        foreach (WorkerSchedule schedule in schedules.OfType<WorkerSchedule>())
            schedule.Release(id => id == employeeId);
    }

    private void SetupRoomSchedules()
    {
        foreach (int period in Room.OpeningPeriods())
        {
            ScheduleGet2Work(period);
            ScheduleWorking(period);
            ScheduleGetOffWork(period);
        }

        AddHireSchedule();
        AddFireSchedule();
    }

    private void ScheduleGet2Work(int period) => Add(new ScheduleGet2Work(), ScheduleType.GoToWork, period);

    /// <summary>
    /// The chain id repeats the id that Add gave the GoToWork schedule of the same period, so the
    /// two formulas must change together.
    /// </summary>
    private void ScheduleWorking(int period) =>
        Add(Room.GetWorkingSchedule(), ScheduleType.Working, period).chainId = (int)ScheduleType.GoToWork + period;

    private void ScheduleGetOffWork(int period) => Add(new ScheduleBackHome(), ScheduleType.GetOffWork, period);

    private void AddHireSchedule() => _hireWork = Add(new ScheduleHire(), ScheduleType.Hire, 0);

    private void AddFireSchedule() => _fireWork = Add(new ScheduleFire(), ScheduleType.Fire, 0);

    private T Add<T>(T schedule, ScheduleType type, int period)
        where T : RoomSchedule
    {
        // Periods run from 0 to 2, so ids stay distinct only while the types used per period lie
        // at least three apart.
        schedule.id = (int)type + period;
        schedule.title = type;
        schedule.TimeIndex = period;
        schedule.Room = Room;
        schedules.Add(schedule);
        return schedule;
    }
}
