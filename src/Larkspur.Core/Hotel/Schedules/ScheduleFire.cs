namespace Larkspur.Core.Hotel.Schedules;

/// <summary>Someone fired during the working day walks home at once.</summary>
public sealed class ScheduleFire : ScheduleBackHome
{
    public override int GetStartTime() => ShiftStart(Room.Config.GetFirstOpenTime());

    public override int GetEndTime() => Room.Config.GetLastCloseTime();

    public override bool InSchedule(int timeId) => IsInWorkTime(timeId);

    protected override bool EmployeeFilter(EmployeeData employee) => false;

    // Rehired after hours while still on the way out, a worker is turned round by the next walk-in as well.
    protected override bool IsCollide(Schedule other) => other is ScheduleGet2Work;
}
