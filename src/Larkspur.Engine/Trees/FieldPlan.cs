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

    /// <summary>The tree's own variable that it is bound to, if any.</summary>
    public string? Variable { get; } = Binding(member, node) is [not '$', ..] name ? name : null;

    private bool IsShared => Type.IsAssignableTo(typeof(Shared));

    public static FieldPlan Read(Type task, string name, DataNode value) => new(
        task.GetField(name, BindingFlags.Public | BindingFlags.Instance)
            ?? throw value.Error($"a {task.Name} has no field \"{name}\""),
        value);

    public void Fill(TreeTask task, TreeInstance tree) => member.SetValue(task, Make(tree));

    /// <summary>The value the task was made with, if it is of exactly that type and nothing has set it yet.</summary>
    public Shared? Untouched(TreeTask task, Type type) =>
        member.GetValue(task) is Shared { IsSet: false } value && value.GetType() == type ? value : null;

    private static string? Binding(FieldInfo field, DataNode value) =>
        field.FieldType.IsAssignableTo(typeof(Shared))
            && value is { Kind: DataKind.Text, Text: ['$', .. var name] } ? name : null;

    private object? Make(TreeInstance tree)
    {
        if (Type.IsAssignableTo(typeof(TreeTask)))
        {
            return FindTask(tree) ?? throw node.Error($"this tree has no {Type.Name} called {node}");
        }

        if ((Variable ?? _global) is { } name)
        {
            var variable = (_global is null ? tree.Variables : TreeManager.Globals).Find(name);
            return Type.IsInstanceOfType(variable)
                ? variable
                : throw node.Error($"there is no variable {node} of this field's type");
        }

        if (!IsShared)
        {
            return Value(Type);
        }

        var own = (Shared)Activator.CreateInstance(Type.IsAbstract ? typeof(Shared<string>) : Type)!;
        own.BoxedValue = Value(own.ValueType);
        return own;
    }

    private TreeTask? FindTask(TreeInstance tree)
    {
        foreach (var other in tree.Tasks)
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
