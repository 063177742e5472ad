namespace Larkspur.Core.Hotel.Schedules;

/// <summary>A window of the game day. It starts on the clock, and ends after its window once its last run is over.</summary>
public abstract class Schedule
{
    public int id;
    public ScheduleType title;
    public TimeData startTime;
    public TimeData endTime;

    /// <summary>The id of the schedule whose end starts this one, or 0.</summary>
    public int chainId;

    /// <summary>A manual schedule hangs nothing on the clock.</summary>
    public bool manual;

    private SimpleState? _state;

    public enum State
    {
        Start = 1,
        End = 2,
    }

    public Scheduler Owner { get; set; } = null!;

    public Schedule? HeadSchedule { get; set; }

    public Schedule? NextSchedule { get; set; }

    public bool IsRunning => _state?.IsState((int)State.Start) == true;

    public bool IsChained => chainId != 0;

    public bool IsControlByChain => HeadSchedule is { IsRunning: true };

    public virtual bool CanStart => !IsRunning;

    /// <summary>None of its runs is still going.</summary>
    public abstract bool IsDone { get; }

    public virtual void Init()
    {
        _state = StateExtension.CreateStateEnums<State>(this);
        startTime.SetTimeId(GetStartTime());
        endTime.SetTimeId(GetEndTime());
    }

    public abstract int GetStartTime();

    public abstract int GetEndTime();

    public bool InSchedule() => InSchedule(TimeSystem.timeId);

    public virtual bool InSchedule(int timeId) => startTime.timeId <= timeId && timeId < endTime.timeId;

    public virtual bool HasMember(int employeeId) => false;

    /// <summary>How far through the window a second of the day is, from 0 to 1.</summary>
    public float GetTimeStateNormalized(int second) => endTime.second == startTime.second || second < startTime.second
        ? 0
        : Math.Min(1, (second - startTime.second) / (float)(endTime.second - startTime.second));

    /// <summary>A chained schedule is started by its head, but needs the clock to end on a day when it has no runs.</summary>
    public void OnTimeRegister()
    {
        if (!IsChained)
            AddClockEvent(startTime, OnTimeTriggerStart);
        AddClockEvent(endTime, OnTimeTriggerEnd);
    }

    public void OnTimeTriggerStart()
    {
        if (CanStart && !IsControlByChain)
            Owner.StartSchedule(this);
    }

    public void OnTimeTriggerEnd()
    {
        if (IsRunning && IsDone)
            Owner.EndSchedule(this);
    }

    public void ScheduleStart() => _state?.FireStateRestart((int)State.Start);

    public void ScheduleEnd() => _state?.FireStateRestart((int)State.End);

    public void BehaviorEnd(ScheduleBehaviour behaviour)
    {
        OnBehaviourEnd(behaviour);
        if (IsRunning && IsDone && !InSchedule())
            Owner.EndSchedule(this);
    }

    public void ChainStart(Schedule head) => OnChainStart(head);

    public void OnScheduleEnter(Schedule other) => OnScheduleUpdate(other);

    public void OnBehaviourEnter(ScheduleBehaviour behaviour) => OnScheduleUpdate(behaviour.owner);

    public override string ToString() => $"{GetType().Name},开始:{startTime},结束:{endTime}";

    protected virtual void OnBehaviourEnd(ScheduleBehaviour behaviour)
    {
    }

    protected virtual void OnChainStart(Schedule head)
    {
    }

    /// <summary>Another schedule of the same scheduler has started, or has started a run.</summary>
    protected virtual void OnScheduleUpdate(Schedule other)
    {
    }

    private void AddClockEvent(TimeData time, Action action) =>
        TimeSystem.Instance.AddTimeEvent(
            new TimeAction { timeId = time.timeId, title = $"{title}", action = action, target = Owner });
}
