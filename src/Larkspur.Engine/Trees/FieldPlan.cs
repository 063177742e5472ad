using System.Reflection;

namespace Larkspur.Engine.Trees;

/// <summary>
/// What a tree's file says about one field of a task: a value, a <c>$variable</c>, a <c>$$Global</c> or another task.
/// </summary>
internal sealed class FieldPlan(FieldInfo member, DataNode node)
{
    private readonly string? _global = Binding(member, node) is ['$', .. var name] ? name : null;
    private object? _constant;

    public DataNode Node => node;

    public Type Type => member.FieldType;

    public FieldInfo Member => member;

    /// <summary>Bound to a variable of the tree or to a global one.</summary>
    public bool IsBound => (Variable ?? _global) is not null;

    /// <summary>Bound to one of the global variables.</summary>
    public bool IsGlobal => _global is not null;

    /// <summary>The tree's own variable that it is bound to, if any.</summary>
    public string? Variable { get; } = Binding(member, node) is [not '$', ..] name ? name : null;

    public bool IsShared => Type.IsAssignableTo(typeof(Shared));

    /// <summary>Whether it is about that field, however the field was looked up: through the task's type or the one
    /// that declares it.</summary>
    public bool Names(FieldInfo field) => member.FieldHandle == field.FieldHandle;

    public static FieldPlan Read(Type task, string name, DataNode value) => new(
        task.GetField(name, BindingFlags.Public | BindingFlags.Instance)
            ?? throw value.Error($"a {task.Name} has no field \"{name}\""),
        value);

    /// <summary>Sets a setting, or a pointer to another task of the tree, on the asset's task, once for every instance.</summary>
    public void Set(TreeTask task, TreeTask[] tasks) => member.SetValue(task, Type.IsAssignableTo(typeof(TreeTask))
        ? FindTask(tasks) ?? throw node.Error($"this tree has no {Type.Name} called {node}")
        : Value(Type));

    /// <summary>A value of an instance's own, as the file gives it, for a shared field that is not bound.</summary>
    public Shared Own()
    {
        var own = (Shared)Activator.CreateInstance(Type.IsAbstract ? typeof(Shared<string>) : Type)!;
        own.BoxedValue = Value(own.ValueType);
        return own;
    }

    /// <summary>The variable of the instance, or the global one, that the field is bound to.</summary>
    public Shared Bound(TreeVariables variables)
    {
        var variable = (_global is null ? variables : TreeManager.Globals).Find((Variable ?? _global)!);
        return Type.IsInstanceOfType(variable)
            ? (Shared)variable
            : throw node.Error($"there is no variable {node} of this field's type");
    }

    private static string? Binding(FieldInfo field, DataNode value) =>
        field.FieldType.IsAssignableTo(typeof(Shared))
            && value is { Kind: DataKind.Text, Text: ['$', .. var name] } ? name : null;

    private TreeTask? FindTask(TreeTask[] tasks)
    {
        foreach (var other in tasks)
        {
            if (other.Name == node.Text && Type.IsInstanceOfType(other))
            {
                return other;
            }
        }

        return null;
    }

    // Anything a task could change is read afresh for each instance.
    private object? Value(Type type) => type.IsValueType || type == typeof(string)
        ? _constant ??= Binder.Read(type, node)
        : Binder.Read(type, node);
}
