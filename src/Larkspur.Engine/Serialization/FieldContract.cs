using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Larkspur.Engine.Serialization;

/// <summary>
/// Decides what of an object is written: its public writable fields and those marked <see cref="SavedAttribute"/>, under
/// their own names, base class first. Never properties, and never null.
/// </summary>
internal static class FieldContract
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Apply(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;

        info.Properties.Clear();
        foreach (var field in FieldsOf(info.Type).Where(IsSaved))
            info.Properties.Add(Describe(info, field));

        if (info.Type.GetConstructor(Instance, Type.EmptyTypes) is { } constructor && !info.Type.IsAbstract)
            info.CreateObject = () => constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null
            ? []
            : FieldsOf(type.BaseType).Concat(type.GetFields(Instance | BindingFlags.DeclaredOnly).OrderBy(f => f.MetadataToken));

    private static bool IsSaved(FieldInfo field) =>
        field.IsDefined(typeof(SavedAttribute))
        || (field.IsPublic && !field.IsInitOnly && !field.IsDefined(typeof(NonSerializedAttribute)));

    private static JsonPropertyInfo Describe(JsonTypeInfo owner, FieldInfo field)
    {
        var property = owner.CreateJsonPropertyInfo(field.FieldType, KeyOf(field));
        property.Get = target => field.GetValue(target) ?? Blank(field.FieldType);
        property.Set = (target, value) =>
        {
            if (value is not null)
                field.SetValue(target, value);
        };
        return property;
    }

    // The standard vectors spell their components in capitals; our files do not.
    private static string KeyOf(FieldInfo field) =>
        field.DeclaringType == typeof(Vector2) || field.DeclaringType == typeof(Vector3)
            ? field.Name.ToLowerInvariant()
            : field.GetCustomAttribute<SavedAttribute>()?.Key ?? field.Name;

    /// <summary>What stands in for a missing value: an empty text, an empty list or an object of zeros.</summary>
    private static object? Blank(Type type)
    {
        if (type == typeof(string))
            return "";
        return type.IsArray ? Array.CreateInstanceFromArrayType(type, 0) : Activator.CreateInstance(type, nonPublic: true);
    }
}
