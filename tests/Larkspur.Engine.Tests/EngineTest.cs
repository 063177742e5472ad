namespace Larkspur.Engine.Tests;

/// <summary>A freshly started engine on the headless host, with the shipped content and a data folder of its own.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("larkspur-");

    protected EngineTest()
    {
        Log.Written += Collect;
        Host = Restart();
    }

    protected HeadlessHost Host { get; private set; }

    /// <summary>The error lines logged so far.</summary>
    protected List<string> Errors { get; } = [];

    private string OwnContent => Path.Combine(_folder.FullName, "content");

    public virtual void Dispose()
    {
        Runtime.Stop();
        Log.Written -= Collect;
        _folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static void Step(int frames = 1)
    {
        // The test runner puts its own context in place for a test's body, and would wait for ever on what is posted to it.
        MainThread.Attach();
        for (var i = 0; i < frames; i++)
            Runtime.Step();
    }

    protected static void Run(float seconds) => Step((int)MathF.Round(seconds * 60));

    /// <summary>Instantiates a template written in the test. Errors give its lines as those of "test.yaml".</summary>
    protected static SceneObject Build(string yaml, SceneObject? parent = null) =>
        Template.FromData(DataNode.Parse(yaml, "test.yaml")).Instantiate(parent);

    /// <summary>Starts the engine again, on the same data folder.</summary>
    protected HeadlessHost Restart(int seed = 1)
    {
        Host = new HeadlessHost
        {
            DataDirectory = _folder.FullName,
            ContentDirectory = Directory.Exists(OwnContent) ? OwnContent : Content.FindDirectory(),
            Seed = seed,
        };
        Runtime.Start(Host);
        return Host;
    }

    /// <summary>
    /// Until disposed, the machine has a font for every character, whatever it really has. The font is the game's own, so
    /// the characters it lacks show as blanks.
    /// </summary>
    protected static IDisposable FontsForEveryLanguage()
    {
        var installed = Fonts.Installed;
        Fonts.Installed = (_, bold) => bold ? Fonts.Bold : Fonts.Regular;
        return new Undo(() => Fonts.Installed = installed);
    }

    /// <summary>Starts the engine again, with these files in place of the shipped content.</summary>
    protected void UseContent(params (string File, string Text)[] files)
    {
        foreach (var (file, text) in files)
        {
            var path = Path.Combine(OwnContent, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }

        Restart();
    }

    private void Collect(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Errors.Add(message);
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
