namespace Larkspur.Engine.Hosting;

/// <summary>Starts the engine on a host and runs its frames.</summary>
public static class Runtime
{
    private const int SweepEveryFrames = 600;

    private static IHost? _host;

    public static IHost Host => _host ?? throw new InvalidOperationException("The engine has not been started.");

    /// <summary>The last step of every frame, when nothing else will move before it is drawn.</summary>
    public static event Action? Layout;

    /// <summary>The engine has been started afresh: services with state of their own forget it here.</summary>
    public static event Action? Started;

    /// <exception cref="ContentException">The settings are malformed.</exception>
    public static void Start(IHost host)
    {
        _host = host;
        Log.Open(host.DataDirectory);
        App.Reset();
        Time.Reset();
        Rng.Reset(host.Seed);
        View.Refresh();
        World.Reset();
        MainThread.Reset();
        Routine.Reset();
        Clocks.Reset();
        Broker.Default = new Broker();
        Content.Reset();
        NamedColors.Reset();
        Pointer.Reset();
        Painter.Reset();
        Tween.Reset();
        Locales.Reset();
        Mixer.Reset();
        PathFinder.Reset();
        VirtualCamera.Reset();
        Preferences.Load(host.DataDirectory);
        Settings.Load(host);
        Started?.Invoke();
    }

    /// <summary>Runs one frame, short of drawing it.</summary>
    public static void Step()
    {
        Host.BeginFrame();
        App.DeliverNotices();
        if (App.IsPaused)
        {
            App.Idle();
            Preferences.Save();
            return;
        }

        Time.Advance();
        View.Refresh();
        Pointer.Dispatch();
        MainThread.Drain();
        Content.FinishLoads();
        World.RunFirstFrames();
        while (Time.BeginFixedStep())
            World.RunFixedStep();
        World.RunFrame();
        Clocks.Tick();
        Routine.Resume(endOfFrame: false);
        Tween.AdvanceAll();
        Animator.AdvanceAll();
        World.RunFirstFrames();
        World.RunLateFrame();
        Routine.Resume(endOfFrame: true);
        World.RunFirstFrames();
        World.DestroyDoomed();
        if (Time.Frame % SweepEveryFrames == 0)
        {
            // These two are otherwise swept only by drawing and pointing, and would keep every object that was ever destroyed.
            Painter.Renderers.Sweep();
            Collider.All.Sweep();
        }

        Guard.Raise(Layout);
        Preferences.Save();
    }

    /// <summary>Ends the game in order: the quit notices, then every object's destruction, then the preferences.</summary>
    public static void Stop()
    {
        App.End();
        World.DestroyAll(keepPersistent: false);
        Preferences.Save();

        // The last save may still be on its way to the disk, and the process must not end before it, nor before its failure
        // is logged.
        FileStore.Settle();
        Log.Close();
    }
}
