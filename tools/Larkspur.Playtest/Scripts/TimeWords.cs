using System.Globalization;

namespace Larkspur.Playtest.Scripts;

/// <summary>Time passing, and what happens to the window and the process meanwhile. A span is written 90s, 5m, 2h or
/// 3d.</summary>
public static class TimeWords
{
    [Word("wait")]
    public static void Wait(Rig rig, double seconds) => rig.Run(seconds);

    /// <summary>Closes the window and comes back later.</summary>
    [Word("restart")]
    public static Restart Restart(Rig rig, string away = "5s")
    {
        rig.Quit();
        return new Restart(Span(away));
    }

    /// <summary>Ends the game without a chance to save, and comes back later.</summary>
    [Word("power-cut")]
    public static Restart PowerCut(Rig rig, string away = "5s") => new(Span(away));

    [Word("minimise")]
    public static void Minimise(Rig rig, string away)
    {
        App.Post(AppNotice.Paused);
        rig.Step();
        rig.Host.Skip(Span(away));
        rig.Step();
        App.Post(AppNotice.Resumed);
        rig.Step();
    }

    [Word("resize")]
    public static void Resize(Rig rig, string size)
    {
        rig.Host.ViewSize = RunOptions.ParseSize(size);
        rig.Step(2);
    }

    /// <summary>From here to the next restart, errors that contain the text are expected.</summary>
    [Word("tolerate-error", BeforeStart = true)]
    public static void Tolerate(Rig rig, string text) => rig.ToleratedErrors.Add(text);

    public static TimeSpan Span(string text)
    {
        var unit = text[^1] switch { 'm' => 60, 'h' => 3600, 'd' => 86400, _ => 1 };
        return double.TryParse(text.TrimEnd('s', 'm', 'h', 'd'), CultureInfo.InvariantCulture, out var amount)
            ? TimeSpan.FromSeconds(amount * unit)
            : throw new PlaytestFailure($"\"{text}\" is no span of time; write 90s, 5m, 2h or 3d.");
    }
}
