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

    public static void Begin()
    {
        if (Environment.ProcessorCount < 3)
            return;

        InBackground(Content.Files("."), file => Content.ReadData(file));
        InBackground(Content.Files("icons", "*.svg").Select(Content.FullPath), path => IconSource.Parse(path));
        InBackground(TypeCatalog.All.SelectMany(CodeOf), method => RuntimeHelpers.PrepareMethod(method.MethodHandle));
    }

    private static IEnumerable<MethodBase> CodeOf(Type type) => type.IsSubclassOf(typeof(Delegate))
        ? []
        : type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))
            .Where(method => method is { IsAbstract: false, ContainsGenericParameters: false });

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
