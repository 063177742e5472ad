namespace Larkspur.Core.Hotel.Schedules;

/// <summary>The parts of a worker's day. A schedule's id is its type plus the index of its opening period.</summary>
public enum ScheduleType
{
    GoToWork = 1000,
    Working = 2000,
    GetOffWork = 3000,
    Hire = 4000,
    Fire = 5000,
}
