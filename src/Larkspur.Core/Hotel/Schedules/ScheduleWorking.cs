namespace Larkspur.Core.Hotel.Schedules;

/// <summary>The staff work through an opening period. It starts when all have walked in.</summary>
public class ScheduleWorking : WorkerSchedule
{
    public override int GetStartTime() => Room.Config.GetOpenTime(TimeIndex);

    public override int GetEndTime() => Room.Config.GetCloseTime(TimeIndex);

    protected override bool EmployeeFilter(EmployeeData employee) =>
        Owner.FindScheduleOfType(ScheduleType.Hire, inSchedule: false)?.HasMember(employee.id) != true;

    protected override WorkerScheduleBehaviour CreateBehaviour(EmployeeData employee) =>
        new WorkerWorking("Working", Room, employee, this);

    protected override bool IsCollide(Schedule other) => other is ScheduleBackHome;
}
