using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Larkspur.Engine.Trees;

/// <summary>
/// A tree with this task is never reused: something of a run, a load's answer or a routine that waits past the end of the
/// frame, may still reach the task after the run.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class NotReusedAttribute : Attribute;

/// <summary>
/// How a task of one type is put back as it was made: fields of values, texts and handlers are copied from an instance
/// that never ran, and shared values, other tasks and the task's own run are left to the caller.
/// </summary>
internal sealed class TaskReuse
{
    private const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Trees may be read on a loading thread.
    private static readonly ConcurrentDictionary<Type, TaskReuse> Known = [];

    private readonly Action<TreeTask, TreeTask> _copy;

    private TaskReuse(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var level = type; level != typeof(ParentTask) && level != typeof(TreeTask)
            && level is not null; level = level.BaseType)
        {
            fields.AddRange(level.GetFields(Own));
        }

        Shared = [.. fields.Where(field => field.FieldType.IsAssignableTo(typeof(Shared)))];
        Tasks = [.. fields.Where(field => field.FieldType.IsAssignableTo(typeof(TreeTask)))];
        var copied = fields
            .Where(field => !Shared.Contains(field) && !Tasks.Contains(field)
                && !field.FieldType.IsAssignableTo(typeof(TaskRun)))
            .ToArray();
        References = [.. copied.Where(field => !field.FieldType.IsValueType)];
        CanReuse = type.GetCustomAttribute<NotReusedAttribute>(inherit: true) is null;
        _copy = Compile(type, copied);
    }

    /// <summary>False for a type marked <see cref="NotReusedAttribute"/>.</summary>
    public bool CanReuse { get; }

    /// <summary>The fields that hold a shared value, which the tree binds to a variable or gives a value of the task's
    /// own.</summary>
    public FieldInfo[] Shared { get; }

    /// <summary>The fields that point at another task of the same tree.</summary>
    public FieldInfo[] Tasks { get; }

    /// <summary>The copied fields that hold a reference; in a task that never ran each must be empty, a text or a
    /// handler.</summary>
    public FieldInfo[] References { get; }

    public static TaskReuse Of(Type type) => Known.GetOrAdd(type, static type => new TaskReuse(type));

    /// <summary>Whether a reference that a task holds before it ever ran is one that every instance may share.</summary>
    public static bool Unowned(object? value) => value is null or string or Delegate or Array { Length: 0 };

    public void Copy(TreeTask from, TreeTask to) => _copy(from, to);

    // Copies field by field without boxing, since a crowd reuses trees all day; readonly fields are written as well.
    private static Action<TreeTask, TreeTask> Compile(Type type, FieldInfo[] fields)
    {
        var method = new DynamicMethod($"Copy{type.Name}", null, [typeof(TreeTask), typeof(TreeTask)], typeof(TaskReuse).Module,
            skipVisibility: true);
        var il = method.GetILGenerator();
        foreach (var field in fields)
        {
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldfld, field);
            il.Emit(OpCodes.Stfld, field);
        }

        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<TreeTask, TreeTask>>();
    }
}
