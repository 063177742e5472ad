using SkiaSharp;

namespace Larkspur.Engine.Hosting;

/// <summary>A host without window, sound or network. Its time moves one frame at a step, so a run can be repeated
/// exactly.</summary>
public sealed class HeadlessHost : IHost
{
    public string ContentDirectory { get; init; } = Content.FindDirectory();
    public required string DataDirectory { get; init; }
    public int Seed { get; init; } = 1;
    public string Language { get; init; } = "en";
    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Utc;
    public DateTime StartUtc { get; set; } = new(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc);
    public Vector2 ViewSize { get; set; } = new(540, 960);
    public double FrameSeconds { get; set; } = 1.0 / 60;
    public double RealSeconds { get; private set; }
    public DateTime UtcNow => StartUtc.AddSeconds(RealSeconds);

    public List<Uri> OpenedUrls { get; } = [];
    public List<(string Title, string Text)> Notifications { get; } = [];

    public void BeginFrame() => RealSeconds += FrameSeconds;

    /// <summary>Lets real time pass without any frame, as it does for a sleeping laptop.</summary>
    public void Skip(TimeSpan time) => RealSeconds += time.TotalSeconds;

    public HttpMessageHandler CreateHttpHandler() => new LoopbackOnlyHandler();

    public void OpenUrl(Uri address) => OpenedUrls.Add(address);

    public void Minimise() => App.Post(AppNotice.Paused);

    public void Notify(string title, string text) => Notifications.Add((title, text));

    /// <summary>Draws the current frame.</summary>
    public static SKImage Capture()
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)View.Size.X, (int)View.Size.Y));
        Painter.Draw(surface.Canvas, patient: true);
        return surface.Snapshot();
    }
}
