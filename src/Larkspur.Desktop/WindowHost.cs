using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using static SDL.SDL3;

namespace Larkspur.Desktop;

/// <summary>The host of a game that a person plays: real time, real chance, a real window.</summary>
public sealed class WindowHost(GameWindow window) : IHost
{
    private const double PausedFrameSeconds = 0.1;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _nextFrame;
    private bool? _keepsAwake;

    public string ContentDirectory { get; init; } = Content.FindDirectory();
    public required string DataDirectory { get; init; }
    public int Seed { get; init; } = Random.Shared.Next();
    public string Language { get; init; } = CultureInfo.CurrentUICulture.Name;
    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;
    public DateTime UtcNow => DateTime.UtcNow;
    public double RealSeconds => _clock.Elapsed.TotalSeconds;
    public Vector2 ViewSize => window.ViewArea.Size;

    /// <summary>A little under the target's, so that where the display keeps time this cap never has to.</summary>
    private static double FrameSeconds => 1.0 / (App.TargetFrameRate + 1);

    public void BeginFrame()
    {
        if (_keepsAwake != App.KeepScreenAwake)
        {
            _keepsAwake = App.KeepScreenAwake;
            _ = App.KeepScreenAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }

        if (_nextFrame - RealSeconds is > 0 and var early)
            SDL_DelayNS((ulong)(early * 1e9));
        _nextFrame = Math.Max(_nextFrame + (App.IsPaused ? PausedFrameSeconds : FrameSeconds), RealSeconds);
        window.PumpEvents();
    }

    /// <summary>Without any network, a request fails at once instead of waiting for its time-out.</summary>
    public HttpMessageHandler CreateHttpHandler() =>
        NetworkInterface.GetIsNetworkAvailable() ? new SocketsHttpHandler() : new LoopbackOnlyHandler();

    public void OpenUrl(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"Nothing on this machine opens {address.Scheme} addresses: {SDL_GetError()}");
    }

    public void Minimise() => window.Minimise();

    public void Notify(string title, string text)
    {
        // The texts travel as arguments of their own, so nothing in them is ever read as a command.
        string[] command = OperatingSystem.IsMacOS()
            ? ["osascript", "-e", "on run a", "-e", "display notification (item 2 of a) with title (item 1 of a)", "-e",
                "end run"]
            : ["notify-send", "--app-name=Larkspur"];
        try
        {
            Process.Start(command[0], [.. command[1..], "--", title, text]).Dispose();
        }
        catch (Win32Exception)
        {
            Log.Info($"This system shows no notifications: \"{title}\" was dropped.");
        }
    }
}
