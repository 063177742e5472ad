using System.Collections.Concurrent;

namespace Larkspur.Engine.Hosting;

public enum AppNotice { Paused, Resumed, FocusLost, FocusGained, Quit }

/// <summary>The running application: its pause, focus and end, and the calls it makes to the operating system.</summary>
public static class App
{
    private static readonly ConcurrentQueue<AppNotice> Notices = new();

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);
    public static string DataDirectory => Runtime.Host.DataDirectory;
    public static string Language => Runtime.Host.Language;

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Keeps the display from dimming or sleeping while the game is shown.</summary>
    public static bool KeepScreenAwake { get; set; }

    /// <summary>The game is minimised, and no frames run.</summary>
    public static bool IsPaused { get; private set; }

    public static bool QuitRequested { get; private set; }

    /// <summary>True when the game is minimised, false when it comes back.</summary>
    public static event Action<bool>? PauseChanged;

    public static event Action<bool>? FocusChanged;

    /// <summary>Raised in place of each frame while the game is minimised.</summary>
    public static event Action? Idling;

    /// <summary>The first word of the end, before <see cref="Quit"/>.</summary>
    public static event Action? Quitting;

    /// <summary>The last chance to save. Every object still exists.</summary>
    public static event Action? Quit;

    /// <summary>Queues a notice for the start of the next frame. Any thread may call it.</summary>
    public static void Post(AppNotice notice) => Notices.Enqueue(notice);

    public static void Minimise() => Runtime.Host.Minimise();

    public static void Notify(string title, string text) => Runtime.Host.Notify(title, text);

    public static HttpClient CreateHttpClient() => new(Runtime.Host.CreateHttpHandler());

    /// <summary>Opens a web page or a new mail. Other schemes could start programs, so they are refused.</summary>
    public static void OpenUrl(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto")
            Runtime.Host.OpenUrl(uri);
        else
            Log.Error($"Refused to open \"{address}\": only http, https and mailto addresses are opened.");
    }

    internal static void DeliverNotices()
    {
        while (Notices.TryDequeue(out var notice))
        {
            switch (notice)
            {
                case AppNotice.Paused or AppNotice.Resumed when IsPaused != (notice == AppNotice.Paused):
                    IsPaused = !IsPaused;
                    Guard.Raise(PauseChanged, IsPaused);
                    break;
                case AppNotice.FocusLost or AppNotice.FocusGained:
                    Guard.Raise(FocusChanged, notice == AppNotice.FocusGained);
                    break;
                case AppNotice.Quit:
                    QuitRequested = true;
                    break;
            }
        }
    }

    internal static void Idle() => Guard.Raise(Idling);

    internal static void End()
    {
        Guard.Raise(Quitting);
        Guard.Raise(Quit);
    }

    internal static void Reset()
    {
        Notices.Clear();
        IsPaused = QuitRequested = false;
        PauseChanged = FocusChanged = null;
        Idling = Quitting = Quit = null;
    }
}
