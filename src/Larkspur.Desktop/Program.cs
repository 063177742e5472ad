using System.CommandLine;
using System.Runtime.InteropServices;
using Larkspur.Desktop;
using Larkspur.Services;

// Before anything looks up a text, which is when .NET reads the system's language for itself.
SystemLocale.Apply();
var dataDirectory = new Option<string>("--data-dir")
{
    Description = "The folder for saves, settings and logs.",
    DefaultValueFactory = _ => DataFolder.DefaultPath,
};
var command = new RootCommand("Larkspur: build a hotel, and watch it come to life.") { dataDirectory };
command.SetAction(arguments => Play(arguments.GetRequiredValue(dataDirectory)));
return command.Parse(args).Invoke();

static int Play(string dataDirectory)
{
    // The loading screen's template arrives in the first frame, and the second shows it.
    const int LoadingShownFrame = 2;
    Startup.Prepare();
    try
    {
        // Looked for before the window opens, so that a game without its content opens none only to close it.
        var content = Content.FindDirectory();
        using var folder = DataFolder.Claim(dataDirectory);
        using var window = new GameWindow();
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);

        Runtime.Start(new WindowHost(window) { ContentDirectory = content, DataDirectory = folder.Path });
        WarmUp.Begin();
        using var speaker = new Speaker();
        Startup.Run();
        for (var frame = 1; !App.QuitRequested; frame++)
        {
            Runtime.Step();
            window.Present();
            // The icon waits until the loading screen shows, since drawing it would hold the first picture back.
            if (frame == LoadingShownFrame)
                window.ShowIcon(Content.Load<Sprite>("UIAtlas[AppIcon]"));
        }

        Runtime.Stop();
        return 0;
    }
    catch (Exception exception) when (exception is CannotStartException or ContentException)
    {
        CannotStartException.Tell(CannotStartException.Title, exception.Message);
        return 1;
    }
    catch (Exception exception)
    {
        // The whole trace follows on standard error and in the log; the player learns at least that the game stopped.
        Log.Exception(exception);
        CannotStartException.Tell("Larkspur stopped", exception.Message);
        throw;
    }
}

static void QuitInOrder(PosixSignalContext signal)
{
    signal.Cancel = true;
    App.Post(AppNotice.Quit);
}
