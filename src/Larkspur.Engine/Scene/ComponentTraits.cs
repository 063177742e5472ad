using System.Reflection;

namespace Larkspur.Engine.Scene;

/// <summary>What a component class responds to, found once, so that a frame visits only those with something to do.</summary>
internal sealed class ComponentTraits(Type type)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, ComponentTraits> Known = [];
    private readonly Dictionary<string, MethodInfo[]> _methods = [];

    public bool HasFixedStep { get; } = MethodsNamed(type, "OnFixedStep").Any();
    public bool HasFrame { get; } = MethodsNamed(type, "OnFrame").Any();
    public bool HasLateFrame { get; } = MethodsNamed(type, "OnLateFrame").Any();

    public static ComponentTraits Of(Type type) =>
        Known.TryGetValue(type, out var traits) ? traits : Known[type] = new ComponentTraits(type);

    /// <summary>The method that takes a message: one that accepts its argument, or else one without parameters.</summary>
    public MethodInfo? Receiver(string name, object? argument)
    {
        if (!_methods.TryGetValue(name, out var methods))
            _methods[name] = methods = [.. MethodsNamed(type, name)];

        return Array.Find(methods, m => m.GetParameters() is [{ ParameterType: var wanted }]
                   && (argument is null ? !wanted.IsValueType : wanted.IsInstanceOfType(argument)))
               ?? Array.Find(methods, m => m.GetParameters().Length == 0);
    }

    private static IEnumerable<MethodInfo> MethodsNamed(Type type, string name)
    {
        for (var level = type; level != typeof(Component); level = level.BaseType!)
        {
            foreach (var method in level.GetMember(name, MemberTypes.Method, Declared))
                yield return (MethodInfo)method;
        }
    }
}
