namespace Larkspur.Core.Hotel.Schedules;

/// <summary>Someone hired during the working day walks in at once, then joins whatever the others are doing.</summary>
public sealed class ScheduleHire : ScheduleGet2Work
{
    protected override float StartTime => 0;

    public override int GetStartTime() => ShiftStart(Room.Config.GetFirstOpenTime());

    public override int GetEndTime() => Room.Config.GetLastCloseTime();

    public override bool InSchedule(int timeId) => IsInWorkTime(timeId);

    protected override bool EmployeeFilter(EmployeeData employee) => false;

    protected override bool IsCollide(Schedule other) =>
        other.title is ScheduleType.Working or ScheduleType.GetOffWork or ScheduleType.Fire;

    protected override void OnBehaviourStart(WorkerScheduleBehaviour behaviour) =>
        behaviour.SubscribeOnComplete(() => OnArrival(behaviour.data));

    // Whoever arrives just before an opening stays: the working schedule takes them when it starts.
    private void OnArrival(EmployeeData employee)
    {
        if (!RunBehaviour(ScheduleType.Working, employee) && !InSchedule())
            RunBehaviour(ScheduleType.GetOffWork, employee);
    }
}
