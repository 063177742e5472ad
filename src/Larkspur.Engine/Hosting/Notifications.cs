namespace Larkspur.Engine.Hosting;

public enum NotificationStatus { Unknown = 0, Scheduled = 1, Delivered = 2 }

/// <summary>A kind of notification.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);

/// <summary>A reminder, due at a UTC time and then again at each repeat, if it has one.</summary>
public sealed record LocalNotification(string Channel, string Title, string Text, DateTime Due, TimeSpan Repeat = default)
{
    internal DateTime NextAfter(DateTime time) => Due + Repeat * (Math.Floor((time - Due) / Repeat) + 1);
}

/// <summary>Shows reminders on the desktop as they fall due while the game is minimised. They end with the process.</summary>
public static class Notifications
{
    private static readonly Dictionary<string, NotificationChannel> Channels = [];
    private static readonly Dictionary<int, LocalNotification> Waiting = [];
    private static readonly HashSet<int> Shown = [];

    static Notifications() => Runtime.Started += CancelAll;

    public static IReadOnlyDictionary<int, LocalNotification> Scheduled => Waiting;

    public static bool HasChannel(string id) => Channels.ContainsKey(id);

    public static void AddChannel(NotificationChannel channel) => Channels[channel.Id] = channel;

    public static NotificationStatus StatusOf(int id) =>
        Waiting.ContainsKey(id) ? NotificationStatus.Scheduled
        : Shown.Contains(id) ? NotificationStatus.Delivered
        : NotificationStatus.Unknown;

    /// <summary>Replaces any notification of that id.</summary>
    public static void Schedule(int id, LocalNotification notification)
    {
        if (!HasChannel(notification.Channel))
            throw new ArgumentException($"There is no channel \"{notification.Channel}\".", nameof(notification));

        Waiting[id] = notification;
        App.Idling -= ShowDue;
        App.Idling += ShowDue;
    }

    public static void CancelAll()
    {
        Waiting.Clear();
        Shown.Clear();
    }

    private static void ShowDue()
    {
        var now = Time.UtcNow;
        var due = Waiting.Where(entry => entry.Value.Due <= now).ToList();
        foreach (var (id, notification) in due)
        {
            Shown.Add(id);
            if (notification.Repeat > TimeSpan.Zero)
                Waiting[id] = notification with { Due = notification.NextAfter(now) };
            else
                Waiting.Remove(id);
        }

        // A machine that slept for days wakes to one reminder, not to a stack of the same.
        foreach (var (title, text) in due.Select(entry => (entry.Value.Title, entry.Value.Text)).Distinct())
            App.Notify(title, text);
    }
}
