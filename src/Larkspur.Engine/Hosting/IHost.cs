namespace Larkspur.Engine.Hosting;

/// <summary>Everything the game gets from outside. The window and the headless host look alike from within.</summary>
public interface IHost
{
    string ContentDirectory { get; }

    /// <summary>The folder of the player's saves, preferences, settings and logs.</summary>
    string DataDirectory { get; }

    int Seed { get; }

    /// <summary>The player's language as a culture name, such as "en-GB".</summary>
    string Language { get; }

    DateTime UtcNow { get; }

    TimeZoneInfo TimeZone { get; }

    /// <summary>Seconds since the start. They never run backwards, and they count while the game is minimised.</summary>
    double RealSeconds { get; }

    /// <summary>The size in pixels of the part of the window that shows the game.</summary>
    Vector2 ViewSize { get; }

    /// <summary>Waits for the next frame, and posts what happened meanwhile to <see cref="Pointer"/> and <see
    /// cref="App"/>.</summary>
    void BeginFrame();

    HttpMessageHandler CreateHttpHandler();

    void OpenUrl(Uri address);

    void Minimise();

    /// <summary>Shows a desktop notification, where the system has them.</summary>
    void Notify(string title, string text);
}
