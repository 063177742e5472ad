using System.Globalization;
using System.Reflection;

namespace Larkspur.Core.Framework.States;

/// <summary>
/// Builds machines from enumerations. A member Idle gets the owner's non-public methods OnIdleStart, OnIdleEnter,
/// OnIdleUpdate, OnIdleFixedUpdate, OnIdleExit and OnIdleComplete, where it has them.
/// </summary>
public static class StateExtension
{
    private const BindingFlags HandlerFlags = BindingFlags.Instance | BindingFlags.NonPublic;

    private static readonly Dictionary<(Type, string), MethodInfo?> Handlers = [];

    // Asking a class for a method that it lacks costs a search of its own, and most names have no handler, so the
    // names that each class has are listed once.
    private static readonly Dictionary<Type, HashSet<string>> MethodNames = [];
    private static readonly Dictionary<(string State, string Moment), string> Names = [];
    private static readonly Dictionary<Type, (int Id, string Name)[]> MembersByType = [];

    public static SimpleState CreateStateEnums<T>(object owner) where T : struct, Enum
    {
        var machine = new SimpleState(Enum.GetValues<T>().Length);
        machine.RegisterEnums<T>(owner);
        return machine;
    }

    /// <summary>A new entry for every member, ascending by value.</summary>
    public static IEnumerable<StateEntry> RegisterEnums<T>(object owner) where T
        : struct, Enum => EntriesOf(Members<T>.All, owner);

    public static void RegisterEnums<T>(this SimpleState machine, object owner) where T : struct, Enum =>
        machine.RegisterEnums(Members<T>.All, owner);

    /// <param name="members">As <see cref="MembersOf"/> gives them.</param>
    internal static void RegisterEnums(this SimpleState machine, (int Id, string Name)[] members, object owner)
    {
        foreach (var entry in EntriesOf(members, owner))
            machine.AddState(entry);
    }

    /// <summary>The members of an enumeration, ascending by value, each with its value as a number and its name. Shared: never
    /// changed.</summary>
    /// <remarks>
    /// Code that is generic over an enumeration is compiled anew for each one, in the frame that first runs it, and a screen
    /// that opens with an enumeration of its own waited for dozens of such methods. So the generic methods here do little
    /// more than call this.
    /// </remarks>
    internal static (int Id, string Name)[] MembersOf(Type enumeration)
    {
        lock (MembersByType)
        {
            if (!MembersByType.TryGetValue(enumeration, out var members))
            {
                var values = Enum.GetValues(enumeration);
                members = new (int, string)[values.Length];
                for (var i = 0; i < members.Length; i++)
                {
                    var member = values.GetValue(i)!;
                    members[i] = (Convert.ToInt32(member, CultureInfo.InvariantCulture), member.ToString()!);
                }

                MembersByType[enumeration] = members;
            }

            return members;
        }
    }

    /// <summary>The members' values, ascending.</summary>
    public static ReadOnlyMemory<int> EnumIds<T>() where T : struct, Enum => Members<T>.Ids;

    /// <summary>The state that <see cref="RegisterEnums{T}(object)"/> makes for the member of that value; null if none has
    /// it.</summary>
    public static StateEntry? BuildEnumState<T>(object owner, int id) where T : struct, Enum
    {
        foreach (var (value, name) in Members<T>.All)
        {
            if (value == id)
                return BuildState(owner, id, name);
        }
        return null;
    }

    /// <summary>A state that never completes by time, with the owner's handlers of that name.</summary>
    public static StateEntry BuildState(object owner, int id, string name) => new()
    {
        id = id,
        length = -1,
        onStart = Bind<Action>(owner, name, "Start"),
        onEnter = Bind<Action>(owner, name, "Enter"),
        onUpdate = Bind<Action<float>>(owner, name, "Update"),
        onFixedUpdate = Bind<Action<float>>(owner, name, "FixedUpdate"),
        onExit = Bind<Action>(owner, name, "Exit"),
        onComplete = Bind<Action>(owner, name, "Complete"),
    };

    /// <summary>The state that a template declares, with the handlers of its own target if it names one.</summary>
    public static StateEntry BuildState(object target, StateData data)
    {
        var entry = BuildState(data.target ?? target, data.stateId, data.stateName);
        (entry.exitWhenComplete, entry.length) = (data.completeExit, data.timeLength);
        return entry;
    }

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

    private static T? Bind<T>(object owner, string state, string moment) where T : Delegate =>
        GetMethod<T>(Names.TryGetValue((state, moment), out var name) ? name
            : Names[(state, moment)] = $"On{state}{moment}", owner);

    // A class does not show the private methods of its bases, so each is asked in turn.
    private static MethodInfo? FindHandler(Type? type, string name) =>
        type is null
            ? null
            : (NamesOf(type).Contains(name) ? type.GetMethod(name, HandlerFlags) : null) ?? FindHandler(type.BaseType, name);

    private static HashSet<string> NamesOf(Type type) => MethodNames.TryGetValue(type, out var names)
        ? names
        : MethodNames[type] = [.. type.GetMethods(HandlerFlags).Select(method => method.Name)];

    private static IEnumerable<StateEntry> EntriesOf((int Id, string Name)[] members, object owner) =>
        members.Select(member => BuildState(owner, member.Id, member.Name));

    private static class Members<T> where T : struct, Enum
    {
        public static readonly (int Id, string Name)[] All = MembersOf(typeof(T));

        public static readonly int[] Ids = [.. All.Select(member => member.Id)];
    }
}
