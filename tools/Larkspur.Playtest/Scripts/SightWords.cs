using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Larkspur.Playtest.Scripts;

/// <summary>What a player sees. Texts arrive a frame or two late and numbers roll, so every expectation waits a moment.</summary>
public static partial class SightWords
{
    private const double MomentSeconds = 3;

    [Word("expect")]
    public static void Expect(Rig rig, string path, string text = "")
        => Await(rig, path, shown => shown.Contains(text), MomentSeconds);

    [Word("expect-not")]
    public static void ExpectNot(Rig rig, string path, string text)
        => Await(rig, path, shown => !shown.Contains(text), MomentSeconds);

    [Word("expect-hidden")]
    public static void ExpectHidden(Rig rig, string path) => UntilHidden(rig, path, MomentSeconds);

    [Word("until shown")]
    public static void UntilShown(Rig rig, string path, double seconds = 120) => Await(rig, path, _ => true, seconds);

    [Word("until hidden")]
    public static void UntilHidden(Rig rig, string path, double seconds = 120) =>
        rig.Until(Sparingly(() => Targets.Find(path) is []), $"\"{path}\" to go", seconds);

    [Word("until text")]
    public static void UntilText(Rig rig, string path, string text) => Await(rig, path, shown => shown.Contains(text), 120);

    /// <summary>Remembers a text under a name, also over a restart.</summary>
    [Word("note")]
    public static void Note(Rig rig, string name, string path)
    {
        Expect(rig, path);
        File.WriteAllText(NoteFile(rig, name), Targets.TextOf(Targets.Find(path)[0]));
    }

    [Word("expect-same")]
    public static void ExpectSame(Rig rig, string name, string path) => Compare(rig, name, path, (now, then) => now == then);

    [Word("expect-changed")]
    public static void ExpectChanged(Rig rig, string name, string path) => Compare(rig, name, path, (now, then) => now != then);

    [Word("expect-more")]
    public static void ExpectMore(Rig rig, string name, string path)
        => Compare(rig, name, path, (now, then) => Number(now) > Number(then));

    [Word("expect-less")]
    public static void ExpectLess(Rig rig, string name, string path)
        => Compare(rig, name, path, (now, then) => Number(now) < Number(then));

    private static readonly Dictionary<string, Func<int>> Tallies = [];

    /// <summary>From here on counts how often a text comes into view under a path, such as a line of wages.</summary>
    [Word("tally")]
    public static void Tally(Rig rig, string name, string path, string text)
    {
        var (shown, count, frame) = (new HashSet<SceneObject>(), 0, 0);
        Tallies[name] = () => count;
        rig.Stepped += () =>
        {
            // A line stays for seconds, so a look ten times a second misses none.
            if (frame++ % 6 != 0)
                return;
            var now = Targets.Find(path).Where(target => Targets.TextOf(target).Contains(text)).ToHashSet();
            count += now.Count(target => !shown.Contains(target));
            shown = now;
        };
    }

    [Word("expect-tally")]
    public static void ExpectTally(Rig rig, string name, int count)
    {
        var counted = Tallies.TryGetValue(name, out var tally) ? tally()
            : throw new PlaytestFailure($"Nothing is tallied as \"{name}\".");
        if (counted != count)
            throw new PlaytestFailure($"\"{name}\" came {counted} times, not {count}.");
    }

    /// <summary>
    /// Every button shown, or shown under a path, answers its click: a button that nothing listens to looks finished and is dead.
    /// </summary>
    [Word("expect-all-bound")]
    public static void ExpectAllBound(Rig rig, string path = "")
    {
        var unbound = (path == "" ? Targets.Shown : Targets.Find(path).SelectMany(Targets.ShownWithin)).Distinct()
            .Where(shown => shown.Get<Button>() is { IsBound: false }).Select(shown => shown.FullPath).ToList();
        if (unbound is not [])
            throw new PlaytestFailure($"Nothing listens to {string.Join(", ", unbound)}.");
    }

    /// <summary>A cost button that the purse cannot pay for is shown grey, though it still takes the click.</summary>
    [Word("expect-greyed")]
    public static void ExpectGreyed(Rig rig, string path) => rig.Until(
        () => Targets.Find(path) is [var button, ..]
              && (button.Get<StateMaster>()?.IsState("No") == true || button.Get<UIStateHelper>()?.IsState("No") == true),
        $"\"{path}\" to look unaffordable",
        MomentSeconds);

    /// <summary>Two things are in view at once and neither covers the other: a message and a title, say.</summary>
    [Word("expect-apart")]
    public static void ExpectApart(Rig rig, string first, string second)
    {
        Rect? a = null, b = null;
        if (!rig.TryUntil(() => (a = AreaIn(first)) is { } one && (b = AreaIn(second)) is { } other
            && !one.Overlaps(other), MomentSeconds))
        {
            throw new PlaytestFailure($"\"{first}\" at {a} and \"{second}\" at {b} are not both shown, apart.");
        }

        static Rect? AreaIn(string path) => Targets.Find(path) is [var shown, ..] ? Targets.AreaOf(shown) : null;
    }

    /// <summary>
    /// The same at this very frame, without waiting: a message that comes over a screen must not first show on its title
    /// and only then move away.
    /// </summary>
    [Word("expect-apart-now")]
    public static void ExpectApartNow(Rig rig, string first, string second)
    {
        var (a, b) = (AreaIn(first), AreaIn(second));
        if (a is not { } one || b is not { } other || one.Overlaps(other))
            throw new PlaytestFailure($"\"{first}\" at {a} and \"{second}\" at {b} are not both shown, apart.");

        static Rect? AreaIn(string path) => Targets.Find(path) is [var shown, ..] ? Targets.AreaOf(shown) : null;
    }

    /// <summary>A boost doubles what is paid: the amount shown now is twice the noted one.</summary>
    [Word("expect-twice")]
    public static void ExpectTwice(Rig rig, string name, string path) =>
        Compare(rig, name, path, (now, then) => Math.Abs(Number(now) - 2 * Number(then)) < 0.01);

    /// <summary>Prints all in view that shows a text or takes a click, with its middle.</summary>
    [Word("look")]
    public static void Look(Rig rig, string within = "")
    {
        foreach (var shown in Targets.Shown.Where(shown => shown.FullPath.Contains(within)))
        {
            var (text, clickable) = (Targets.OwnText(shown), Pointer.HandlerOf<IClickHandler>(shown) == shown);
            if ((text == "" && !clickable) || Targets.AreaOf(shown) is not { } area
                || !area.Overlaps(Rect.FromMinMax(default, View.Size)))
            {
                continue;
            }

            var click = !clickable ? "" : Targets.PointOn(shown) is null ? " [covered]" : " [click]";
            var quoted = text == "" ? "" : $"  \"{text}\"";
            Console.WriteLine($"{area.Center.X,4:0} {View.Size.Y - area.Center.Y,4:0}  {shown.FullPath}{click}{quoted}");
        }
    }

    [Word("shot")]
    public static void Shot(Rig rig, string file) => rig.Shot(file);

    /// <summary>The window and the headless host must draw one frame alike, but for the rounding of their filters.</summary>
    [Word("expect-window-agrees")]
    public static void ExpectWindowAgrees(Rig rig)
    {
        using var inWindow = rig.Window?.Capture() ?? throw new PlaytestFailure("This step needs --window.");
        using var headless = HeadlessHost.Capture();
        using SKBitmap first = SKBitmap.FromImage(inWindow), second = SKBitmap.FromImage(headless);
        if (first.Info.Size != second.Info.Size)
            throw new PlaytestFailure($"The window shows {first.Info.Size}, the headless host {second.Info.Size}.");

        var differing = first.Pixels.Zip(second.Pixels).Average(p =>
            Math.Abs(p.First.Red - p.Second.Red) + Math.Abs(p.First.Green - p.Second.Green)
                + Math.Abs(p.First.Blue - p.Second.Blue) > 64 ? 1.0 : 0);
        if (differing > 0.01)
            throw new PlaytestFailure($"{differing:P1} of the pixels differ.");
    }

    /// <summary>
    /// With --window: a frame painted over the one before from the kept map and the kept screens looks as the same frame
    /// painted afresh, but for the rounding of a channel. The pair goes to the temporary folder if not.
    /// </summary>
    [Word("expect-kept-frame-agrees")]
    public static void ExpectKeptFrameAgrees(Rig rig) => KeptFrameAgrees(rig, settled: false);

    /// <summary>
    /// With --window: the same, against the frame as painting afresh shows it once each sprite is baked at its size.
    /// </summary>
    [Word("expect-kept-frame-settled")]
    public static void ExpectKeptFrameSettled(Rig rig) => KeptFrameAgrees(rig, settled: true);

    private static void KeptFrameAgrees(Rig rig, bool settled)
    {
        var window = rig.Window ?? throw new PlaytestFailure("This step needs --window.");
        var path = Path.Combine(Path.GetTempPath(), $"kept-frame-{Environment.ProcessId}-{{0}}.png");
        var difference = Bench.KeptFrames.Once(rig, window, differ => differ > 0 ? path : null, settled);
        if (difference.Wrong > 0)
        {
            throw new PlaytestFailure($"{difference.Wrong} pixels differ by up to {difference.Largest} within "
                                      + $"{difference.Within}; see {string.Format(CultureInfo.InvariantCulture, path, "kept")}.");
        }
    }

    private static void Compare(Rig rig, string name, string path, Func<string, string, bool> holds)
    {
        var noted = File.Exists(NoteFile(rig, name)) ? File.ReadAllText(NoteFile(rig, name))
            : throw new PlaytestFailure($"Nothing was noted as \"{name}\".");
        Await(rig, path, shown => holds(shown, noted), MomentSeconds, $" It was \"{noted}\".");
    }

    private static void Await(Rig rig, string path, Func<string, bool> holds, double seconds, string hint = "")
    {
        if (rig.TryUntil(Sparingly(() => Targets.Find(path).Select(Targets.TextOf).Any(holds)), seconds))
            return;

        throw new PlaytestFailure(Targets.Find(path) is [_, ..] found
            ? $"It shows {string.Join(" and ", found.Take(8).Select(target => $"\"{Targets.TextOf(target)}\""))}.{hint}"
            : $"Nothing shown matches \"{path}\".");
    }

    /// <summary>Searching the whole scene costs more than a frame does, so a wait looks ten times a second.</summary>
    private static Func<bool> Sparingly(Func<bool> look)
    {
        var asked = 0;
        return () => asked++ % 6 == 0 && look();
    }

    private static string NoteFile(Rig rig, string name) => Path.Combine(rig.Host.DataDirectory, $"{name}.note");

    private static double Number(string text) => Amount().Match(text) is { Success: true, Groups: var parts }
        ? double.Parse(parts[1].Value, CultureInfo.InvariantCulture) * (parts[2].Value == "k" ? 1000 : 1)
        : double.NaN;

    [GeneratedRegex(@"(-?\d[\d,]*\.?\d*)(k?)")]
    private static partial Regex Amount();
}
