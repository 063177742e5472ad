namespace Larkspur.Core.Progression.Activities;

/// <summary>
/// While the game is minimised, reminds the player of the weekly event at noon, the player's own, on each of its days.
/// </summary>
public static class NotificationSystem
{
    public const string ActivityChannel = "ActivityChannel";

    /// <summary>The id of the first day's notification.</summary>
    public const int ActivityId = 1000;

    private static readonly TimeSpan Week = TimeSpan.FromDays(7);

    private static bool _activityStarted;
    private static string? _activityTitle;
    private static string? _activityText;
    private static IDisposable? _activityDispose;

    /// <summary>The game has been minimised.</summary>
    public static void Start() => StartActivityNotifications();

    /// <summary>The game has started or come back.</summary>
    public static void Stop() => PrepareActivityNotification();

    public static void PrepareActivityNotification()
    {
        _activityStarted = false;
        Notifications.CancelAll();
        if (_activityText is null)
            UITool.GetLocalizedText("UIString", "Notification/ActivityText", text => _activityText = text);
        if (_activityTitle is null)
            UITool.GetLocalizedText("UIString", "Notification/ActivityTitle", text => _activityTitle = text);
    }

    public static void StartActivityNotifications()
    {
        if (_activityStarted)
            return;

        Dbg.Log("StartActivityNotifications");
        if (!Notifications.HasChannel(ActivityChannel))
        {
            Notifications.AddChannel(new NotificationChannel(ActivityChannel, "Activity Channel", "Activity notifications"));
            Dbg.Log($"RegisterNotificationChannel:{ActivityChannel}");
        }
        SendActivityNotifications();
        _activityStarted = true;
    }

    public static void SendActivityNotifications()
    {
        if (_activityTitle is not null && _activityText is not null)
            DoSendActivityNotifications();
    }

    /// <summary>True when something was scheduled. With no dates known yet, it schedules as soon as there are.</summary>
    public static bool DoSendActivityNotifications()
    {
        if (ActivityManager.instance is not { } manager)
            return false;

        _activityDispose?.Dispose();
        if (manager.CurrActivity.Value is { } current)
        {
            SendActivityNotificationWeek(current.startTime, current.config.EndTime.Days);
            return true;
        }
        if (manager.NextActivity.Value is { NotNow: true } next)
        {
            SendActivityNotificationWeek(next.startTime, next.config.EndTime.Days);
            return true;
        }

        _activityDispose = manager.ActivityUpdate.Skip(1).Subscribe(_ => DoSendActivityNotifications());
        return false;
    }

    public static void SendActivityNotificationWeek(DateTime firstDay, int days)
    {
        for (var day = 0; day < days; day++)
            SendActivityNotification(firstDay.AddDays(day), ActivityId + day);
    }

    public static void SendActivityNotification(DateTime day, int id)
    {
        // Noon of that date where the player is, as the server counts time.
        var noon = DateTime.SpecifyKind(day.Date.AddHours(12), DateTimeKind.Unspecified);
        var fireTime = TimeZoneInfo.ConvertTimeToUtc(noon, Runtime.Host.TimeZone);
        while (fireTime < Game.GetServerDateTime())
            fireTime += Week;
        if (Notifications.StatusOf(id) != NotificationStatus.Unknown)
            return;

        SendActivityNotification(id, fireTime, Week);
        Dbg.Log($"SendActivityNotification:{ActivityChannel},{id},FireTime:{fireTime}");
    }

    /// <summary>The fire time is the server's; the scheduler goes by this machine's clock.</summary>
    public static void SendActivityNotification(int id, DateTime fireTime, TimeSpan repeat)
    {
        var due = Time.UtcNow + (fireTime - Game.GetServerDateTime());
        Notifications.Schedule(id,
            new LocalNotification(ActivityChannel, _activityTitle ?? "", _activityText ?? "", due, repeat));
    }
}
