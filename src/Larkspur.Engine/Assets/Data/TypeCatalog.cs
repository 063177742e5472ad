using System.Reflection;

namespace Larkspur.Engine.Assets.Data;

/// <summary>The game's own classes by their short names, as content calls them.</summary>
public static class TypeCatalog
{
    internal static readonly Type[] All =
        [.. OwnAssemblies().SelectMany(assembly => assembly.GetTypes()).Where(type => !type.ContainsGenericParameters)];

    private static readonly ILookup<string, Type> ByName = All.ToLookup(type => type.Name);

    /// <summary>Every class that can stand for <typeparamref name="T"/>, ordered by name.</summary>
    public static IEnumerable<Type> Implementing<T>() => All
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.Name, StringComparer.Ordinal);

    public static Type? Find(string name, Type kind) =>
        ByName[name].Where(type => type.IsAssignableTo(kind)).MinBy(type => type.IsNested);

    /// <summary>The class of a kind that content names at some place.</summary>
    public static Type Require(string name, Type kind, DataNode place) =>
        Find(name, kind) is { IsAbstract: false } type ? type : throw place.Error($"there is no {kind.Name} called \"{name}\"");

    private static HashSet<Assembly> OwnAssemblies()
    {
        var prefix = typeof(TypeCatalog).Namespace!.Split('.')[0];
        var found = new HashSet<Assembly>();
        var open = new Queue<AssemblyName>(AppDomain.CurrentDomain.GetAssemblies().Select(assembly => assembly.GetName()));
        while (open.TryDequeue(out var name))
        {
            if (name.Name?.StartsWith(prefix, StringComparison.Ordinal) != true || !found.Add(Assembly.Load(name)))
                continue;
            foreach (var reference in Assembly.Load(name).GetReferencedAssemblies())
                open.Enqueue(reference);
        }

        return found;
    }
}
