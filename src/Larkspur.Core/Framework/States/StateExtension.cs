using System.Globalization;
using System.Reflection;

namespace Larkspur.Core.Framework.States;

/// <summary>
/// Builds machines from enumerations. A member <c>Idle</c> gets the owner's non-public methods <c>OnIdleStart</c>,
/// <c>OnIdleEnter</c>, <c>OnIdleUpdate</c>, <c>OnIdleFixedUpdate</c>, <c>OnIdleExit</c> and <c>OnIdleComplete</c>, where it has them.
/// </summary>
public static class StateExtension
{
    private static readonly Dictionary<(Type, string), MethodInfo?> Handlers = [];

    public static SimpleState CreateStateEnums<T>(object owner) where T : struct, Enum
    {
        var machine = new SimpleState(Enum.GetValues<T>().Length);
        machine.RegisterEnums<T>(owner);
        return machine;
    }

    /// <summary>A new entry for every member, ascending by value.</summary>
    public static IEnumerable<StateEntry> RegisterEnums<T>(object owner) where T : struct, Enum =>
        Enum.GetValues<T>().Select(member => BuildState(owner, Convert.ToInt32(member, CultureInfo.InvariantCulture), $"{member}"));

    public static void RegisterEnums<T>(this SimpleState machine, object owner) where T : struct, Enum
    {
        foreach (var entry in RegisterEnums<T>(owner))
            machine.AddState(entry);
    }

    /// <summary>A state that never completes by time, with the owner's handlers of that name.</summary>
    public static StateEntry BuildState(object owner, int id, string name) => new()
    {
        id = id,
        length = -1,
        onStart = GetMethod<Action>($"On{name}Start", owner),
        onEnter = GetMethod<Action>($"On{name}Enter", owner),
        onUpdate = GetMethod<Action<float>>($"On{name}Update", owner),
        onFixedUpdate = GetMethod<Action<float>>($"On{name}FixedUpdate", owner),
        onExit = GetMethod<Action>($"On{name}Exit", owner),
        onComplete = GetMethod<Action>($"On{name}Complete", owner),
    };

    /// <summary>A missing handler is none; one of the wrong shape is logged as well.</summary>
    public static T? GetMethod<T>(string name, object owner) where T : Delegate
    {
        try
        {
            var key = (owner.GetType(), name);
            if (!Handlers.TryGetValue(key, out var method))
                Handlers[key] = method = FindHandler(owner.GetType(), name);
            return method?.CreateDelegate<T>(owner);
        }
        catch (Exception exception) when (exception is ArgumentException or AmbiguousMatchException)
        {
            Utility.Error(exception, name);
            return null;
        }
    }

    // A class does not show the private methods of its bases, so each is asked in turn.
    private static MethodInfo? FindHandler(Type? type, string name) =>
        type is null ? null : type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic) ?? FindHandler(type.BaseType, name);
}
