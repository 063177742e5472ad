/*
 * Turns parsed nodes into typed values and objects. Read tests the wanted type in a fixed order,
 * from special notations down to plain objects, and calls itself for items, map values and
 * constructor arguments. An object built from a map ends in Fill, whose Assignments come back to
 * Read for members not already held as constants. The scope is handed down unchanged, since
 * handlers and scene references are looked up from it. Reflection results are kept in concurrent
 * dictionaries, so racing threads may look a type up twice but store equal answers.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Larkspur.Engine.Assets.Data;

/// <summary>
/// Makes objects from data: public members by name, records by their parameters. A type with a notation of its own
/// declares <c>public static T FromData(DataNode)</c>, with a second <c>SceneObject?</c> parameter if it holds references.
/// </summary>
public static class Binder
{
    private static readonly ConcurrentDictionary<Type, MethodInfo?> OwnNotations = [];
    private static readonly ConcurrentDictionary<(Type, bool), (ConstructorInfo?, ParameterInfo[])> Constructors = [];

    /// <param name="scope">The object from which references and handlers are looked up.</param>
    public static T Read<T>(DataNode node, SceneObject? scope = null) => (T)Read(typeof(T), node, scope)!;

    /// <inheritdoc cref="Read{T}"/>
    public static object? Read(Type type, DataNode node, SceneObject? scope = null)
    {
        // Comes before the null test, so a DataNode member gets the empty node itself.
        if (type == typeof(DataNode))
            return node;
        // Must run before Nullable is unwrapped: an empty value gives null for int? but 0 for int.
        if (node.Kind == DataKind.Null)
            return type.IsValueType ? Activator.CreateInstance(type) : null;

        type = Nullable.GetUnderlyingType(type) ?? type;
        // Asking Has first lets an unknown address fail at the node's own line. A map given for an
        // asset type goes on to the tests below.
        if (node.Kind == DataKind.Text && type.IsAssignableTo(typeof(IAsset)))
            return Content.Has(node.Text) ? Content.Load(node.Text, type) : throw node.Error(Content.Missing(node.Text));
        if (OwnNotation(type) is { } notation)
        {
            object?[] arguments = notation.GetParameters().Length == 1 ? [node] : [node, scope];
            // Unwrapped exceptions let a ContentException from the notation reach the caller as it
            // is.
            return notation.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }

        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(TimeSpan) || type == typeof(DateTime))
            return ReadSimple(type, node);
        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4))
            return ReadVector(type, node);
        if (type.IsAssignableTo(typeof(Delegate)))
            return Handlers.Bind(type, node, scope ?? throw node.Error("a handler can only be named in a template"));
        // Stands before the interface test, so text given for a list interface fails with
        // "expected a list" and is not looked up as a scene object.
        if (TryReadCollection(type, node, scope) is { } collection)
            return collection;
        // Text for an interface names an object in the scene, while a map goes on to ReadObject,
        // where its "type" key picks the class.
        if (type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component))
            || (type.IsInterface && node.Kind == DataKind.Text))
        {
            return References.Resolve(type, node, scope ?? throw node.Error("an object can only be named in a template"));
        }

        return ReadObject(type, node, scope);
    }

    /// <summary>Sets the members of an existing object; those that the map leaves out keep their values.</summary>
    public static T Fill<T>(T target, DataNode map, SceneObject? scope = null) where T : class
    {
        // The runtime class decides, so members of a class derived from T can be set too.
        Assignments.Of(target.GetType(), map).Apply(target, scope);
        return target;
    }

    /// <summary>
    /// A null result is stored as well, so a type without a notation is searched for one only once.
    /// </summary>
    private static MethodInfo? OwnNotation(Type type) => OwnNotations.TryGetValue(type, out var method)
        ? method
        : OwnNotations[type] = type.GetMethod("FromData", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic);

    private static object ReadSimple(Type type, DataNode node)
    {
        // A list such as [A, B] becomes "A,B", which Enum.TryParse combines into one value.
        var text = type.IsEnum && node.Kind == DataKind.List ? string.Join(',', node.Items.Select(item => item.Text)) : node.Text;
        if (type.IsEnum)
        {
            return Enum.TryParse(type, text, ignoreCase: true, out var member)
                ? member
                : throw node.Unexpected($"one of {string.Join(", ", Enum.GetNames(type))}");
        }

        try
        {
            return type == typeof(TimeSpan)
                ? TimeSpan.Parse(text, CultureInfo.InvariantCulture)
                : Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            // TimeSpan has no type code of its own and reports Object, hence its place beside
            // DateTime.
            throw node.Unexpected(Type.GetTypeCode(type) switch
            {
                TypeCode.Boolean => "true or false",
                TypeCode.Single or TypeCode.Double => "a number",
                TypeCode.DateTime or TypeCode.Object => "a date or time",
                _ => "a whole number",
            });
        }
    }

    /// <summary>One number stands for all components, and a depth may be left out.</summary>
    private static object ReadVector(Type type, DataNode node)
    {
        var all = node.Kind == DataKind.Text ? node.As<float>() : (float?)null;
        // A lone 2 becomes four 2s and the surplus falls into rest, so a Vector3 gets (2, 2, 2). A
        // written list has to fit: for a Vector3, [1, 2] gives (1, 2, 0), but four numbers fail.
        return (all is { } each ? [each, each, each, each] : node.As<float[]>()) switch
        {
            [var x, var y, .. var rest] when type == typeof(Vector2) && (all is not null || rest is []) => new Vector2(x, y),
            [var x, var y] when type == typeof(Vector3) => new Vector3(x, y, 0),
            [var x, var y, var z, .. var rest] when type == typeof(Vector3) && (all is not null || rest is [])
                => new Vector3(x, y, z),
            [var x, var y, var z, var w] when type == typeof(Vector4) => (object)new Vector4(x, y, z, w),
            _ => throw node.Unexpected($"{type.Name[^1]} numbers"),
        };
    }

    private static object? TryReadCollection(Type type, DataNode node, SceneObject? scope)
    {
        var arguments = type.IsArray ? [type.GetElementType()!] : type.GenericTypeArguments;
        if (!type.IsAssignableTo(typeof(IEnumerable)) || arguments.Length == 0)
            return null;

        if (arguments is [var keyType, var valueType])
        {
            var mapType = type.IsInterface ? typeof(Dictionary<,>).MakeGenericType(arguments) : type;
            var map = (IDictionary)Activator.CreateInstance(mapType)!;
            // The key is read as a node on its value's line, so a bad key is reported there. Keys
            // that read as equal, such as "1" and "01" for int, keep the later value.
            foreach (var (key, value) in node.Entries)
                map[Read(keyType, value.WithText(key), scope)!] = Read(valueType, value, scope);
            return map;
        }

        var array = Array.CreateInstance(arguments[0], node.Items.Count);
        for (var i = 0; i < array.Length; i++)
            array.SetValue(Read(arguments[0], node.Items[i], scope), i);
        // An array already serves for T[] and interfaces such as IReadOnlyList. Other types, such
        // as List or HashSet, are built by a constructor that takes the array as its single
        // argument.
        return type.IsInstanceOfType(array) ? array : Activator.CreateInstance(type, [array]);
    }

    private static object ReadObject(Type type, DataNode node, SceneObject? scope)
    {
        // Interfaces count as abstract too. "type" is taken out of the map, or it would be looked
        // up as a member of the chosen class.
        if (type.IsAbstract)
            return ReadObject(TypeCatalog.Require(node.Require("type").Text, type, node), node.Without("type"), scope);

        var isPositional = node.Kind != DataKind.Map;
        var (constructor, parameters) = ConstructorFor(type, isPositional);
        // A plain struct given as a map is filled by field, so omitted fields keep their defaults
        // instead of failing as missing arguments. A list or text for a type without constructor
        // parameters fails in Fill, which needs a map.
        if (constructor is null || parameters.Length == 0 || (!isPositional && IsPlainStruct(type)))
            return Fill(Activator.CreateInstance(type, nonPublic: true)!, node, scope);

        var listed = node.Kind switch { DataKind.List => node.Items, DataKind.Text => [node], _ => [] };
        if (listed.Count > parameters.Length)
            throw node.Unexpected($"at most {parameters.Length} values");

        var keys = parameters.Select(p => isPositional ? null : KeyFor(p, node)).ToArray();
        var made = constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, [.. parameters.Select(Argument)], null);
        // Keys used up by the constructor are removed, and the rest are set as members. With
        // parameters A and B = 5, the map {a: 1, c: 3} passes 1 and 5, then sets c.
        return isPositional ? made : Fill(made, node.Without([.. keys.OfType<string>()]), scope);

        // The default applies only where nothing was written. A key with an empty value still has
        // a node, so it reads as null or zero.
        object? Argument(ParameterInfo parameter, int index) =>
            (keys[index] is { } key ? node[key] : listed.ElementAtOrDefault(index)) is { } value
                ? Read(parameter.ParameterType, value, scope)
                : parameter.HasDefaultValue
                    ? parameter.DefaultValue
                    : throw node.Error($"{type.Name} needs \"{parameter.Name}\"");
    }

    /// <summary>The constructor for a list of values takes the most, and for a map the fewest.</summary>
    private static (ConstructorInfo? Constructor, ParameterInfo[] Parameters) ConstructorFor(Type type, bool isPositional)
    {
        // Found once for each class: a template builds the same objects for every copy of it.
        if (!Constructors.TryGetValue((type, isPositional), out var found))
        {
            // Only public constructors are listed, and a struct's implicit parameterless one is
            // not among them. With none, MaxBy and MinBy give null, which ReadObject handles.
            var constructors = type.GetConstructors();
            var constructor = isPositional
                ? constructors.MaxBy(c => c.GetParameters().Length)
                : constructors.MinBy(c => c.GetParameters().Length);
            Constructors[(type, isPositional)] = found = (constructor, constructor?.GetParameters() ?? []);
        }

        return found;
    }

    /// <summary>
    /// A struct that has only properties, such as a positional record struct, is not plain and goes
    /// through its constructor.
    /// </summary>
    private static bool IsPlainStruct(Type type) =>
        type.IsValueType && type.GetFields(BindingFlags.Instance | BindingFlags.Public).Length > 0;

    /// <summary>
    /// Returns the key as the map spells it, because Without and the node's indexer compare case
    /// exactly.
    /// </summary>
    private static string? KeyFor(ParameterInfo parameter, DataNode map) =>
        map.Entries.Keys.FirstOrDefault(key => key.Equals(parameter.Name, StringComparison.OrdinalIgnoreCase));
}
