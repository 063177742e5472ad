/*
 * Sends staff home in the gap after a closing: the window runs from the close of this opening
 * period to the next opening, and a later walk-in schedule takes its own members over from here.
 */
namespace Larkspur.Core.Hotel.Schedules;

/// <summary>The staff walk home after a closing.</summary>
public class ScheduleBackHome : WorkerSchedule
{
    public override int GetStartTime() => Room.Config.GetCloseTime(TimeIndex);

    /// <summary>
    /// The last period has no following opening, so its window runs to the end of the day.
    /// </summary>
    public override int GetEndTime() => LastTimeIndex ? TimeSystem.EndTimeOfDay : Room.Config.GetOpenTime(TimeIndex + 1);

    protected override bool EmployeeFilter(EmployeeData employee) => true;

    protected override WorkerScheduleBehaviour CreateBehaviour(EmployeeData employee) =>
        new WorkerBackHome("BackHome", Room, employee, this);

    protected override bool IsCollide(Schedule other) => other is ScheduleGet2Work;
}
