namespace Larkspur.Core.Hotel.Schedules;

/// <summary>The cleaners' working hours, in which they go from one dirty room to the next.</summary>
public sealed class ScheduleCleanRoom : ScheduleWorking
{
    /// <summary>The passes it takes to clean one room.</summary>
    public const int CleanPhase = 3;

    protected override WorkerScheduleBehaviour CreateBehaviour(EmployeeData employee) =>
        new WorkerCleanRoom("CleanRoom", Room, employee, this) { cleanPhase = CleanPhase };
}
