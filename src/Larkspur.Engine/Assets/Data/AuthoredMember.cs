/*
 * Works out which members of a class content may set and under which key, then sets them on
 * objects. Require looks a key up in a table built from the class and its bases when that class is
 * first asked for, and Set stores a value through the member found. Assignments calls Require
 * while it works out a map, and Set for each object it fills.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Larkspur.Engine.Assets.Data;

/// <summary>Lets content set a field that is not public. Its key is the name less any "_" or "m_" in front.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>A field, property or event that content may set. Keys ignore case, but an exact match wins.</summary>
internal sealed record AuthoredMember(string Key, Type Type, MemberInfo Info)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, ILookup<string, AuthoredMember>> Known = [];

    public static AuthoredMember Require(Type owner, string key, DataNode place)
    {
        if (!Known.TryGetValue(owner, out var members))
            Known[owner] = members = MembersOf(owner).ToLookup(member => member.Key, StringComparer.OrdinalIgnoreCase);

        // MembersOf starts at the class itself, so among equal matches the most derived member is
        // taken. An unknown key gives an empty group, not an exception.
        return members[key].FirstOrDefault(member => member.Key == key)
               ?? members[key].FirstOrDefault()
               ?? throw place.Error($"{owner.Name} has no \"{key}\"; it has: {string.Join(", ", members.Select(m => m.Key))}");
    }

    public void Set(object owner, object? value)
    {
        switch (Info)
        {
            case FieldInfo field:
                field.SetValue(owner, value);
                break;
            case PropertyInfo property:
                // Without this flag a setter's ArgumentException would arrive wrapped, and
                // Assignments could not catch it and report it at the node's line.
                property.SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
                break;
            case EventInfo signal:
                // This adds to the handlers already there, where the other two cases replace the
                // value.
                signal.AddEventHandler(owner, (Delegate?)value);
                break;
        }
    }

    private static IEnumerable<AuthoredMember> MembersOf(Type owner)
    {
        // Reflection on a derived class leaves out its bases' private members, so each level is
        // asked for its own.
        for (var level = owner; level is not null; level = level.BaseType)
        {
            foreach (var member in level.GetMembers(Declared))
            {
                var marked = member is FieldInfo or PropertyInfo && member.IsDefined(typeof(AuthoredAttribute));
                var type = member switch
                {
                    FieldInfo field when field.IsPublic || marked => field.FieldType,
                    PropertyInfo { SetMethod: { } set } property when set.IsPublic || marked => property.PropertyType,
                    EventInfo { AddMethod.IsPublic: true } signal => signal.EventHandlerType,
                    _ => null,
                };
                if (type is not null)
                    yield return new(member.Name is ['m', '_', .. var rest] ? rest : member.Name.TrimStart('_'), type, member);
            }
        }
    }
}
