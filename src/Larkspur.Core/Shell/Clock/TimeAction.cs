namespace Larkspur.Core.Shell.Clock;

/// <summary>Something to do when the game clock reaches a time.</summary>
public sealed class TimeAction
{
    /// <summary>HHMMSS for every day, DHHMMSS for one day.</summary>
    public int timeId;

    private static int _lastEventId;

    /// <summary>Counted from one for the whole game, so that no two events share an id and none is dropped as a repeat.</summary>
    public int eventId = Interlocked.Increment(ref _lastEventId);

    /// <summary>A label for diagnostics.</summary>
    public string? title;

    // The owner's own notes: the clock reads none of these five.
    public int status;
    public int priority;
    public int execution;
    public int type;
    public int lifeTimes;

    /// <summary>When today's <see cref="timeId"/> has passed, run once now in place of being stored.</summary>
    public bool triggerIfPass;

    public Action? action;

    /// <summary>The owner, for <see cref="TimeSystem.ClearEventOfTarget"/>.</summary>
    public object? target;
}
