using System.CommandLine;
using System.Runtime.InteropServices;
using Larkspur.Desktop;
using Larkspur.Services;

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
    SystemLocale.Apply();
    Startup.Prepare();
    try
    {
        using var folder = DataFolder.Claim(dataDirectory);
        using var window = new GameWindow();
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);

        Runtime.Start(new WindowHost(window) { DataDirectory = folder.Path });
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
        Console.Error.WriteLine($"Larkspur cannot start. {exception.Message}");
        return 1;
    }
}

static void QuitInOrder(PosixSignalContext signal)
{
    signal.Cancel = true;
    App.Post(AppNotice.Quit);
}
