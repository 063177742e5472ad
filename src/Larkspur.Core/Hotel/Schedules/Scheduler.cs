namespace Larkspur.Core.Hotel.Schedules;

/// <summary>Runs a set of schedules: chains them, starts them and tells each what the others begin.</summary>
public class Scheduler : Component
{
    public readonly List<Schedule> schedules = new(8);

    public void InitSchedules()
    {
        foreach (Schedule schedule in schedules)
        {
            schedule.Owner = this;
            schedule.Init();
        }
    }

    public void RegisterSchedules()
    {
        foreach (Schedule schedule in schedules.Where(schedule => !schedule.manual))
        {
            if (schedule.IsChained)
                ChainSchedule(schedule);
            schedule.OnTimeRegister();
        }
    }

    public void ChainSchedule(Schedule schedule)
    {
        if (FindScheduleById(schedule.chainId) is not { } head)
        {
            Dbg.ErrorT(this, $"计划链丢失: {schedule.chainId}");
            return;
        }

        head.NextSchedule = schedule;
        schedule.HeadSchedule = head;
    }

    /// <summary>Starts every schedule whose window holds a time id.</summary>
    public void StartAt(int timeId) => schedules.FindAll(schedule => schedule.InSchedule(timeId)).ForEach(StartSchedule);

    public void StartSchedule(Schedule? schedule)
    {
        if (schedule is null || SchedulerManager.Instance.IsDestroying)
            return;

        try
        {
            if (!schedule.CanStart)
                return;

            schedule.ScheduleStart();
            EnterOtherSchedules(schedule);
        }
        catch (Exception exception)
        {
            Utility.Error(exception, this);
        }
    }

    public void EndSchedule(Schedule schedule)
    {
        schedule.ScheduleEnd();
        OnScheduleEnd(schedule);
    }

    public void OnScheduleEnd(Schedule schedule)
    {
        // A walk-in that outlasted the whole opening must not set anyone to work: nothing would send them home.
        if (schedule.NextSchedule is not { } next || !next.InSchedule())
            return;

        next.ChainStart(schedule);
        StartSchedule(next);
    }

    public void EnterOtherSchedules(Schedule schedule) => BusyOthers(schedule).ForEach(other => other.OnScheduleEnter(schedule));

    public void OnBehaviourStart(ScheduleBehaviour behaviour) =>
        BusyOthers(behaviour.owner).ForEach(other => other.OnBehaviourEnter(behaviour));

    public void StopAll() => schedules.ForEach(schedule => schedule.ScheduleEnd());

    public bool InSchedule(Schedule schedule) => schedule.InSchedule();

    public Schedule? FindScheduleOfType(ScheduleType type, bool inSchedule) =>
        schedules.Find(schedule => schedule.title == type && (!inSchedule || schedule.InSchedule()));

    public Schedule? FindScheduleById(int id) => schedules.Find(schedule => schedule.id == id);

    public Schedule? FirstScheduleInTime(int timeId) => schedules.Find(schedule => schedule.InSchedule(timeId));

    public T? FindScheduleByType<T>()
        where T : Schedule => (T?)schedules.Find(schedule => schedule.GetType() == typeof(T));

    protected override void OnWake() => SchedulerManager.Instance.RegisterScheduler(this);

    // A schedule that has not started can still be handed runs, and must give those up like any other.
    private List<Schedule> BusyOthers(Schedule schedule) =>
        schedules.FindAll(other => other != schedule && (other.IsRunning || !other.IsDone));
}
