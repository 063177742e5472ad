namespace Larkspur.Core.Shell.Clock;

/// <summary>The clock events that share one moment. A callback may fail, add events or remove them without harm.</summary>
public sealed class TimeEvents
{
    // Replaced rather than edited, so a walk in progress keeps the list it started with.
    private TimeAction[] _events = [];

    public IReadOnlyList<TimeAction> events => _events;

    public void Add(TimeAction timeEvent) => _events = [.. _events, timeEvent];

    public void RemoveOfTarget(object target) => _events = Array.FindAll(_events, e => !ReferenceEquals(e.target, target));

    public bool Contains(int eventId) => Array.Exists(_events, e => e.eventId == eventId);

    public void Invoke()
    {
        var firing = _events;
        foreach (var timeEvent in firing)
        {
            if (firing != _events && Array.IndexOf(_events, timeEvent) < 0)
                continue;

            try
            {
                timeEvent.action?.Invoke();
            }
            catch (Exception error)
            {
                Dbg.Error(Dbg.TypeFormat(nameof(TimeSystem), error));
            }
        }
    }
}
