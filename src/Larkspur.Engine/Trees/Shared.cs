namespace Larkspur.Engine.Trees;

/// <summary>A task field's value: either the task's own, or a variable that every task bound to its name sees.</summary>
public abstract class Shared
{
    /// <summary>
    /// False for a field that was neither bound nor given a value. A bound variable is set even while it is empty.
    /// </summary>
    public bool IsSet { get; internal set; }

    public abstract object? BoxedValue { get; set; }

    /// <summary>
    /// In a task's field: the place of this field's value in each instance of the tree, which holds the variable it is
    /// bound to or a value of the instance's own. Below 0 for a value that is itself the one read.
    /// </summary>
    internal int Slot { get; set; } = -1;

    /// <summary>The value this field of a task has in the instance that the run is part of.</summary>
    public Shared this[TaskRun run] => Slot < 0 ? this : run.Instance.Slots[Slot]!;

    /// <summary>The value this field of a task has in the runner's tree.</summary>
    public Shared this[TreeRunner runner] => Slot < 0 ? this : runner.Slots[Slot]!;

    internal abstract Type ValueType { get; }

    /// <summary>Takes the other's value and whether it is set; the other is of the same type.</summary>
    internal abstract void CopyFrom(Shared other);
}

/// <inheritdoc cref="Shared"/>
public class Shared<T> : Shared
{
    private T? _value;

    public T? Value
    {
        get => Slot < 0 ? _value : throw InTask();
        set
        {
            _value = Slot < 0 ? value : throw InTask();
            IsSet = true;
        }
    }

    /// <inheritdoc cref="Shared.this[TaskRun]"/>
    public new Shared<T> this[TaskRun run] => Slot < 0 ? this : (Shared<T>)run.Instance.Slots[Slot]!;

    /// <inheritdoc cref="Shared.this[TreeRunner]"/>
    public new Shared<T> this[TreeRunner runner] => Slot < 0 ? this : (Shared<T>)runner.Slots[Slot]!;

    public override object? BoxedValue
    {
        get => Value;
        set => Value = value switch
        {
            null => default,
            T same => same,
            IConvertible number when typeof(T).IsPrimitive => (T)number.ToType(typeof(T), null),
            _ => throw new InvalidCastException($"A {typeof(T).Name} variable cannot hold a {value.GetType().Name}."),
        };
    }

    internal override Type ValueType => typeof(T);

    internal override void CopyFrom(Shared other) => (_value, IsSet) = (((Shared<T>)other)._value, other.IsSet);

    /// <summary>Makes a fresh value, so assigning to a task's field never reaches the variable it was bound to.</summary>
    public static implicit operator Shared<T>(T? value) => new() { Value = value };

    public override string ToString() => _value?.ToString() ?? "";

    // A task's field is shared by every instance of its tree; the value belongs to one of them.
    private static InvalidOperationException InTask() =>
        new("A task's shared field holds no value of its own; read it through a run or a runner: field[run].Value.");
}
