namespace Larkspur.Services.Analytics;

/// <summary>The backend's analytics, written to the event log.</summary>
public sealed class LocalAnalytics(EventLog log) : IAnalyticsService
{
    public void LogEvent(string eventName, string? parameterName, string? parameterValue) =>
        log.Append("backend", parameterName is null ? eventName : $"{eventName} {parameterName}={parameterValue}");
}

/// <summary>The first attribution service. It knows events only by token, and tokens stay out of the log.</summary>
public sealed class LocalAttribution(EventLog log) : IAttributionService
{
    private int _tracked;

    public bool IsEnabled { get; private set; }

    public void Start(string appToken, bool production) => IsEnabled = true;

    public void TrackEvent(string eventToken) => log.Append("attribution", $"event {++_tracked}");
}

/// <summary>The second attribution service. Until it is started it ignores events.</summary>
public sealed class LocalInstallTracker(EventLog log) : StandIn, IInstallTracker
{
    private bool _initialized;
    private bool _started;

    public event Action<int>? RequestResponded;

    public void Initialize(string devKey, string appId) => _initialized = true;

    public void Start()
    {
        _started = _initialized;
        Later(fault => RequestResponded?.Invoke(_started && fault == StandInFault.None ? 200 : 503));
    }

    public void SendEvent(string eventName)
    {
        if (_started)
            Log(eventName);
    }

    public void Log(string line) => log.Append("tracker", line.Trim());
}
