/*
 * Starts the install tracker if it is enabled and forwards event names to it unchanged.
 */
namespace Larkspur.Core.Platform.Analytics;

/// <summary>The second attribution service. It hears every event.</summary>
public sealed class InstallTrackerManager : ClassSingleton<InstallTrackerManager>
{
    /// <summary>
    /// Init reads this, so it must be set before Init is called.
    /// </summary>
    public static bool Enable { get; set; } = true;

    public static string DevKey => PlatformServices.Current.Settings.trackerDevKey;

    public static string AppId => PlatformServices.Current.Settings.trackerAppId;

    private static IInstallTracker Service => PlatformServices.Current.InstallTracker;

    public void Init()
    {
        if (!Enable)
            return;

        // Subscribed before Start, so that the first answer is logged too.
        Service.RequestResponded += statusCode => Service.Log($" status code {statusCode}");
        Service.Initialize(DevKey, AppId);
        Service.Start();
    }

    public void LogEvent(string eventName) => Service.SendEvent(eventName);
}
