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

    private static bool HasIdleCores => Environment.ProcessorCount >= 3;

    public static void Begin()
    {
        if (!HasIdleCores)
            return;

        InBackground(Content.Files("."), file => Content.ReadData(file));
        InBackground(Content.Files("icons", "*.svg").OrderBy(file => !file.StartsWith(FirstShown, StringComparison.Ordinal))
            .Select(Content.FullPath), path => IconSource.Parse(path));
        InBackground(TypeCatalog.All.SelectMany(CodeOf), method => RuntimeHelpers.PrepareMethod(method.MethodHandle));
    }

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
