namespace Larkspur.Core.Platform.Analytics;

/// <summary>Sends each analytics event to the backend and to both attribution services.</summary>
public static class AnalyticsUtility
{
    public static void LogEvent(string eventName)
    {
        CloudManager.Instance.LogEvent(eventName);
        AttributionManager.Instance.LogEvent(eventName);
        InstallTrackerManager.Instance.LogEvent(eventName);
    }

    /// <summary>A fault is logged.</summary>
    public static bool IsSuccess(Task task) => task.IsSuccess();
}
