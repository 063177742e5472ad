/*
 * Keeps the list of schedulers that sign up as they wake, brings each one up against the current
 * game time, and on destruction ends all their schedules.
 */
namespace Larkspur.Core.Hotel.Schedules;

/// <summary>Starts every scheduler with the hotel, and stops them with it.</summary>
public sealed class SchedulerManager : ClassGameSystem<SchedulerManager>
{
    private readonly List<Scheduler> _schedulers = new(128);

    public bool IsDestroying { get; private set; }

    public void RegisterScheduler(Scheduler scheduler) => Utility.Union(_schedulers, scheduler);

    public void UnRegisterScheduler(Scheduler scheduler) => _schedulers.Remove(scheduler);

    public void StartSchedulers()
    {
        foreach (Scheduler scheduler in _schedulers)
        {
            // The order matters: initialising sets the owner and time ids that registering puts on
            // the clock, and StartAt then starts the windows that are already open.
            scheduler.InitSchedules();
            scheduler.RegisterSchedules();
            scheduler.StartAt(TimeSystem.timeId);
        }
    }

    protected override void OnDestroy()
    {
        // Set before the stop, because StartSchedule refuses to start anything while this is true.
        IsDestroying = true;
        _schedulers.ForEach(scheduler => scheduler.StopAll());
    }
}
