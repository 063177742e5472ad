namespace Larkspur.Core.Platform.Analytics;

/// <summary>The cloud backend's analytics. Like the other two receivers of events, it never throws.</summary>
public interface IAnalyticsService
{
    void LogEvent(string eventName, string? parameterName, string? parameterValue);
}

/// <summary>The first install-attribution service, which knows events by token.</summary>
public interface IAttributionService
{
    /// <summary>False until it has been started.</summary>
    bool IsEnabled { get; }

    void Start(string appToken, bool production);

    void TrackEvent(string eventToken);
}

/// <summary>The second install-attribution service, which takes any event name.</summary>
public interface IInstallTracker
{
    /// <summary>Gives the status code of each answer from the service.</summary>
    event Action<int> RequestResponded;

    void Initialize(string devKey, string appId);

    void Start();

    void SendEvent(string eventName);

    /// <summary>Writes to the service's own log.</summary>
    void Log(string line);
}
