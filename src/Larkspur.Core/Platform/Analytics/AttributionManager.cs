namespace Larkspur.Core.Platform.Analytics;

/// <summary>The first attribution service. It hears only the events it has a token for, and ships switched off.</summary>
public sealed class AttributionManager : ClassSingleton<AttributionManager>
{
    public static bool Enable { get; set; }

    public static string AppToken => PlatformServices.Current.Settings.attributionAppToken;

    private static IAttributionService Service => PlatformServices.Current.Attribution;

    public static string? GetEventToken(string eventName) =>
        PlatformServices.Current.Settings.attributionEventTokens.GetValueOrDefault(eventName);

    public void Init()
    {
        if (Enable)
            Service.Start(AppToken, production: true);
    }

    public void LogEvent(string eventName)
    {
        if (Service.IsEnabled && GetEventToken(eventName) is { } token)
            Service.TrackEvent(token);
    }
}
