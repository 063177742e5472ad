namespace Larkspur.Core.Shell.Clock;

// The events that hang on the clock.
public sealed partial class TimeSystem
{
    /// <summary>By time id, day time id or <see cref="TimeType"/>.</summary>
    private readonly Dictionary<int, TimeEvents> _timeEvents = [];

    private readonly TimeEvents _everyDayEvents = new();
    private readonly TimeEvents _everyHourEvents = new();
    private readonly TimeEvents _everyMinuteEvents = new();

    /// <summary>The clock value whose list fired last.</summary>
    private TimeSpan? _checkedTimeId;

    /// <summary>The event fires each time the clock reaches its time id, until it is cleared.</summary>
    public void AddTimeEvent(TimeAction action)
    {
        if (HasEvent(action.eventId))
            return;

        if (action.triggerIfPass && action.timeId < timeId)
        {
            action.action?.Invoke();
            return;
        }

        if (!_timeEvents.TryGetValue(action.timeId, out var list))
            _timeEvents[action.timeId] = list = new TimeEvents();
        list.Add(action);
    }

    public void AddEveryEvent(TimeType type, TimeAction e) => _timeEvents.GetValueOrDefault((int)type)?.Add(e);

    public void ClearEventOfTarget(object? target)
    {
        if (target is null)
            return;

        foreach (var list in _timeEvents.Values)
            list.RemoveOfTarget(target);
    }

    public bool HasEvent(int eventId) => _timeEvents.Values.Any(list => list.Contains(eventId));

    private void TimeIdEventInvoke(TimeSpan time)
    {
        if (time == _checkedTimeId)
            return;

        _checkedTimeId = time;
        PushTimeEvent(time);
    }

    // A list for one particular day takes the place of the daily list of that second.
    private void PushTimeEvent(TimeSpan time)
    {
        if (_timeEvents.TryGetValue(time.ToDayTimeId(), out var list) || _timeEvents.TryGetValue(time.ToTimeId(), out list))
            list.Invoke();
    }

    private void FireRepeatingEvents(int secondOfDay)
    {
        if (secondOfDay == 0)
            _everyDayEvents.Invoke();
        if (secondOfDay % 3600 == 0)
            _everyHourEvents.Invoke();
        if (secondOfDay % 60 == 0)
            _everyMinuteEvents.Invoke();
    }
}
