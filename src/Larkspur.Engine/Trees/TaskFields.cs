using System.Collections.Concurrent;
using System.Reflection;

namespace Larkspur.Engine.Trees;

/// <summary>
/// What the fields of one task type are: its settings and the tasks it points at, which the file gives and which are read
/// only, and its shared fields, whose values each instance of the tree holds.
/// </summary>
internal sealed class TaskFields
{
    private const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Trees may be read on a loading thread.
    private static readonly ConcurrentDictionary<Type, TaskFields> Known = [];

    private TaskFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var level = type; level != typeof(ParentTask) && level != typeof(TreeTask)
            && level is not null; level = level.BaseType)
        {
            fields.AddRange(level.GetFields(Own));
        }

        Shared = [.. fields.Where(field => field.FieldType.IsAssignableTo(typeof(Shared)))];
        Tasks = [.. fields.Where(field => field.FieldType.IsAssignableTo(typeof(TreeTask)))];
        var settings = fields.Where(field => !Shared.Contains(field) && !Tasks.Contains(field)).ToArray();

        // The asset's one task serves every instance, so nothing in it may be replaced once the file has set it: a shared
        // value changes within its instance's slot, and code that wants a place of its own asks the run for one.
        Writable = [.. settings.Concat(Shared).Concat(Tasks).Where(field => !field.IsInitOnly && !field.IsLiteral)];
    }

    /// <summary>The fields that hold a shared value, which the tree binds to a variable or gives a value of the task's
    /// own.</summary>
    public FieldInfo[] Shared { get; }

    /// <summary>The fields that point at another task of the same tree.</summary>
    public FieldInfo[] Tasks { get; }

    /// <summary>Settings, shared fields and pointers that are not read only, which a tree may not have: what changes
    /// belongs in the task's run.</summary>
    public FieldInfo[] Writable { get; }

    public static TaskFields Of(Type type) => Known.GetOrAdd(type, static type => new TaskFields(type));

    /// <summary>Whether a reference that a shared value holds before its tree ever ran is one that every instance may
    /// share.</summary>
    public static bool Unowned(object? value) => value is null or string or Delegate or Array { Length: 0 };
}
