using System.Globalization;
using Larkspur.Desktop;
using Larkspur.Services;
using SkiaSharp;

namespace Larkspur.Playtest;

/// <summary>The engine on the test bench: stepped frame by frame, worked through real pointer events, and watched for
/// errors.</summary>
/// <remarks>Time is the headless host's even when a window shows the frames, so both kinds of run end alike.</remarks>
public sealed class Rig : IDisposable
{
    private const int ErrorsPrinted = 25;
    private readonly DataFolder _folder;
    private bool _stopped;

    public Rig(RunOptions options, bool window = false)
    {
        (Options, _folder) = (options, DataFolder.Claim(options.DataDirectory));
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(options.Language);
        Window = window ? new GameWindow(options.Size) : null;
        Host = new HeadlessHost
        {
            DataDirectory = _folder.Path,
            Seed = options.Seed,
            StartUtc = options.Now,
            Language = options.Language,
            // A window of any shape shows the game in the largest view it has room for, between bars; so does a run without one.
            ViewSize = Window?.ViewArea.Size ?? View.FitInto(options.Size).Size,
        };
        Log.Written += Watch;
        Runtime.Start(Host);
    }

    public RunOptions Options { get; }
    public HeadlessHost Host { get; }
    public GameWindow? Window { get; }

    /// <summary>Whether the window, if there is one, shows each frame.</summary>
    public bool Draws { get; set; } = true;

    /// <summary>The error lines logged, which include all unhandled exceptions.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Errors with one of these in their text were provoked on purpose, and do not count.</summary>
    public List<string> ToleratedErrors { get; } = [];

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    /// <summary>Starts the game as the window does. It is on its loading screen when this returns.</summary>
    public void StartGame() => Startup.Run();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Window?.PumpEvents();
            Runtime.Step();
            if (Draws)
                Window?.Present();
            Stepped?.Invoke();
        }
    }

    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / Host.FrameSeconds));

    /// <summary>Steps until something holds, for at most some seconds of play.</summary>
    public bool TryUntil(Func<bool> condition, double seconds)
    {
        for (var deadline = Host.RealSeconds + seconds; !condition(); Step())
        {
            if (Host.RealSeconds >= deadline)
                return false;
        }

        return true;
    }

    public void Until(Func<bool> condition, string what, double seconds = 120)
    {
        if (!TryUntil(condition, seconds))
            throw new PlaytestFailure($"Waited {seconds} s in vain for {what}.");
    }

    /// <param name="point">View pixels from the bottom left.</param>
    public void ClickAt(Vector2 point)
    {
        Pointer.PostButton(point, down: true);
        Step(2);
        Pointer.PostButton(point, down: false);
        Step(2);
    }

    /// <inheritdoc cref="ClickAt"/>
    public void Drag(Vector2 from, Vector2 to, int frames = 20)
    {
        Pointer.PostButton(from, down: true);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Pointer.PostMove(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }

        Pointer.PostButton(to, down: false);
        Step(2);
    }

    public SKImage Capture() => Window?.Capture() ?? AsWindowShows(HeadlessHost.Capture());

    /// <summary>The view as a window of the run's size shows it: centred, with bars where the window has room to spare.</summary>
    private SKImage AsWindowShows(SKImage view)
    {
        var window = Options.Size;
        var area = View.FitInto(window);
        if (window == View.Size || area.Size != View.Size)
            return view;

        using (view)
        using (var surface = SKSurface.Create(new SKImageInfo((int)window.X, (int)window.Y)))
        {
            surface.Canvas.Clear(GameWindow.Backdrop);
            surface.Canvas.DrawImage(view, area.Min.X, window.Y - area.Max.Y, SKSamplingOptions.Default);
            return surface.Snapshot();
        }
    }

    public void Shot(string file)
    {
        using var image = Capture();
        image.SavePng(file);
    }

    /// <summary>Ends the game as closing the window does.</summary>
    public void Quit()
    {
        if (!_stopped)
            Runtime.Stop();
        _stopped = true;
    }

    /// <summary>Lets go of the game as it is, without quitting it: for its files, the same as a power cut.</summary>
    public void Dispose()
    {
        Log.Written -= Watch;
        Window?.Dispose();

        // A save still on its way would otherwise land in a folder that is gone, and be an error of the next run.
        FileStore.AwaitLanding();
        _folder.Dispose();
    }

    private void Watch(LogLevel level, string message)
    {
        if (level != LogLevel.Error || ToleratedErrors.Exists(message.Contains))
            return;
        if (Errors.Count < ErrorsPrinted && !Errors.Contains(message))
            Console.WriteLine($"error at {Host.RealSeconds:0.0} s: {message}");
        Errors.Add(message);
    }
}
