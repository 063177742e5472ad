using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Larkspur.Engine.Assets.Templates;

/// <summary>
/// Binds the handlers that a template names. "Close" is the nearest public method of that name on this object or above it;
/// "Panel:Show(2)" starts looking at another object and passes a value; "UIPet.Hide" also says of which class.
/// </summary>
internal static partial class Handlers
{
    // A template is built again and again, and its handlers with it, so what a notation says is read once for each place
    // in a template, and which methods of a class could answer it is worked out once for each class.
    private static readonly ConditionalWeakTable<DataNode, Parsed> Notations = new();
    private static readonly Dictionary<Type, Type[]> Offers = [];
    private static readonly Dictionary<(Type Type, string Name), MethodInfo[]> Methods = [];
    private static readonly Dictionary<(MethodInfo Method, Type Delegate), Func<object?, object?[]>?> Passes = [];

    public static Delegate? Bind(Type delegateType, DataNode node, SceneObject scope)
    {
        if (node.Kind == DataKind.List)
            return Delegate.Combine([.. node.Items.Select(item => Bind(delegateType, item, scope))]);

        var notation = Notations.GetValue(node, Parsed.Read);
        var start = notation.Path is { } path ? References.Find(path, scope) : scope;
        var offered = OfferedBy(delegateType);
        foreach (var (type, target) in Candidates(start, notation.Type))
        {
            foreach (var method in MethodsOf(type, notation.Method))
            {
                if (PassFor(method, delegateType, offered, notation.Value, scope) is { } pass)
                {
                    return Wrap(delegateType, offered,
                        given => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, pass(given), null));
                }
            }
        }

        throw node.Error($"no component at or above \"{start.FullPath}\" has a public method that fits {node}");
    }

    private static Type[] OfferedBy(Type delegateType) => Offers.TryGetValue(delegateType, out var offered)
        ? offered
        : Offers[delegateType] = [.. delegateType.GetMethod("Invoke")!.GetParameters().Select(p => p.ParameterType)];

    /// <summary>The public methods of that name, those that take the most first.</summary>
    private static MethodInfo[] MethodsOf(Type type, string name) => Methods.TryGetValue((type, name), out var methods)
        ? methods
        : Methods[(type, name)] = [.. type.GetMember(name).OfType<MethodInfo>()
            .OrderByDescending(method => method.GetParameters().Length)];

    // A written value is read in the scope of each object; how to pass what the event gives is the same for all.
    private static Func<object?, object?[]>? PassFor(MethodInfo method, Type delegateType, Type[] offered, DataNode? written,
        SceneObject scope)
    {
        if (written is not null)
            return Arguments(method, offered, written, scope);
        if (!Passes.TryGetValue((method, delegateType), out var pass))
            Passes[(method, delegateType)] = pass = Arguments(method, offered, written: null, scope);
        return pass;
    }

    private static IEnumerable<(Type Type, object? Target)> Candidates(SceneObject start, string typeName)
    {
        var wanted = typeName == "" ? typeof(Component) : TypeCatalog.Find(typeName, typeof(object));
        if (wanted is null)
            yield break;
        if (!wanted.IsAssignableTo(typeof(Component)))
            yield return (wanted, wanted.IsAbstract ? null : Activator.CreateInstance(wanted));

        for (var node = start; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components.Where(wanted.IsInstanceOfType))
                yield return (component.GetType(), component);
        }

        if (typeName == "")
            yield return (typeof(SceneObject), start);
    }

    /// <summary>How to turn what the event gives into the method's arguments, or null if the two do not fit.</summary>
    private static Func<object?, object?[]>? Arguments(MethodInfo method, Type[] offered, DataNode? written, SceneObject scope)
    {
        var parameters = method.GetParameters();
        var defaults = parameters.Select(p => p.DefaultValue).ToArray();
        var takesOne = parameters.Length > 0 && parameters.Skip(1).All(p => p.IsOptional);
        if (written is not null)
        {
            return takesOne && Binder.Read(parameters[0].ParameterType, written, scope) is var value ? _
                => [value, .. defaults[1..]] : null;
        }

        if (takesOne && offered is [var type] && type.IsAssignableTo(parameters[0].ParameterType))
            return given => [given, .. defaults[1..]];
        return parameters.All(p => p.IsOptional) ? _ => defaults : null;
    }

    private static Delegate Wrap(Type delegateType, Type[] offered, Action<object?> call)
    {
        var relay = new Relay(call);
        var method = offered is []
            ? typeof(Relay).GetMethod(nameof(Relay.Call))!
            : typeof(Relay).GetMethod(nameof(Relay.CallWith))!.MakeGenericMethod(offered);
        return method.CreateDelegate(delegateType, relay);
    }

    [GeneratedRegex(@"^((?<path>[^:(]+):)?((?<type>\w+)\.)?(?<method>\w+)(\((?<value>.+)\))?$")]
    private static partial Regex Notation();

    /// <summary>"Path:Class.Method(value)", taken apart.</summary>
    private sealed record Parsed(DataNode? Path, string Type, string Method, DataNode? Value)
    {
        public static Parsed Read(DataNode node)
        {
            if (Notation().Match(node.Text) is not { Success: true, Groups: var parts })
                throw node.Unexpected("a handler such as Method, Method(1) or Path:Method");

            return new(
                parts["path"].Success ? node.WithText(parts["path"].Value) : null,
                parts["type"].Value,
                parts["method"].Value,
                parts["value"].Success ? node.WithText(parts["value"].Value) : null);
        }
    }

    private sealed class Relay(Action<object?> call)
    {
        public void Call() => call(null);

        public void CallWith<T>(T argument) => call(argument);
    }
}
