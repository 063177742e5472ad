using System.Reflection;
using System.Runtime.CompilerServices;

namespace Larkspur.Engine.Hosting;

/// <summary>
/// Does on idle cores, while the game loads, what would otherwise stall the first frame that needs it: parsing the
/// content and compiling the code. Nothing depends on it, and it changes nothing that the game can see.
/// </summary>
public static class WarmUp
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // The loading screen's pictures, which the game shows first: their parsing starts at once, ahead of the others'.
    private const string FirstShown = "icons/Loading/";

    // The frame after the one that first shows the loading screen.
    private const int FirstPictureShown = 3;

    private static bool _firstShownBegun;

    private static bool HasIdleCores => Environment.ProcessorCount >= 3;

    /// <summary>
    /// Parses the loading screen's pictures, each on a thread of its own, while the window is being made: they are the
    /// first thing the player sees, and the screen's first frames would otherwise wait for them. It needs only the content
    /// folder, so a start does it before anything else. Without one it does nothing: the start reports that.
    /// </summary>
    public static void FirstPictures()
    {
        string contentDirectory;
        try
        {
            contentDirectory = Content.FindDirectory();
        }
        catch (ContentException)
        {
            return;
        }

        if (!HasIdleCores || !Directory.Exists(Path.Combine(contentDirectory, FirstShown)))
            return;

        _firstShownBegun = true;
        foreach (var path in Directory.EnumerateFiles(Path.Combine(contentDirectory, FirstShown), "*.svg").Order())
            InBackground([Path.Combine(contentDirectory, FirstShown + Path.GetFileName(path))], path => IconSource.Parse(path));
    }

    /// <summary>
    /// Call it on the main thread of a started engine. The code is compiled only once the loading screen has been shown:
    /// before that, it would take the cores that the screen's first picture needs.
    /// </summary>
    public static void Begin()
    {
        if (!HasIdleCores)
            return;

        InBackground(Content.Files("."), file => Content.ReadData(file));
        var icons = Content.Files("icons", "*.svg").ToList();
        var (first, others) = (icons.Where(IsFirstShown), icons.Where(file => !IsFirstShown(file)));
        InBackground((_firstShownBegun ? others : first.Concat(others)).Select(Content.FullPath), path => IconSource.Parse(path));
        AtFrame(FirstPictureShown, () =>
            InBackground(TypeCatalog.All.SelectMany(CodeOf), method => RuntimeHelpers.PrepareMethod(method.MethodHandle)));
    }

    private static void AtFrame(int frame, Action action)
    {
        if (Time.Frame >= frame)
            action();
        else
            MainThread.NextFrame(() => AtFrame(frame, action));
    }

    private static bool IsFirstShown(string file) => file.StartsWith(FirstShown, StringComparison.Ordinal);

    private static IEnumerable<MethodBase> CodeOf(Type type) => type.IsSubclassOf(typeof(Delegate))
        ? []
        : type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))
            .Where(method => method is { IsAbstract: false, ContainsGenericParameters: false });

    /// <summary>
    /// Works through the jobs in order on a thread of their own, where there are cores to spare. A job that fails is
    /// passed over: the part of the game that needs it does the same work, and reports the fault.
    /// </summary>
    public static void Also(IEnumerable<Action> jobs)
    {
        if (HasIdleCores)
            InBackground(jobs, Passing);
    }

    private static void Passing(Action job)
    {
        try
        {
            job();
        }
        catch (Exception exception) when (exception is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            // Passed over, as the summary of Also says.
        }
    }

    private static void InBackground<T>(IEnumerable<T> jobs, Action<T> work)
    {
        new Thread(WorkThrough) { IsBackground = true, Name = nameof(WarmUp) }.Start();

        void WorkThrough()
        {
            foreach (var job in jobs)
            {
                try
                {
                    work(job);
                }
                catch (ContentException)
                {
                    // Whoever needs the file meets the same fault, and reports it.
                }
            }
        }
    }
}
