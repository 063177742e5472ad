namespace Larkspur.Core.Hotel.Schedules;

/// <summary>The staff walk in before an opening.</summary>
public class ScheduleGet2Work : WorkerSchedule
{
    public override int GetStartTime() => ShiftStart(GetEndTime());

    public override int GetEndTime() => Room.Config.GetOpenTime(TimeIndex);

    protected override bool EmployeeFilter(EmployeeData employee) => true;

    protected override WorkerScheduleBehaviour CreateBehaviour(EmployeeData employee) =>
        new WorkerGet2Work("GetToWork", Room, employee, this);

    // Being fired turns a walker round, and so does a closing time that a jump of the clock brings on at once.
    protected override bool IsCollide(Schedule other) => other is ScheduleBackHome;
}
