namespace Larkspur.Engine.Trees;

/// <summary>Variables by case-sensitive name: those of one tree, or the global ones.</summary>
public sealed class TreeVariables
{
    // A tree's declared variables sit in the places that its asset laid out once for all its instances, since a crowd
    // makes trees all day; only a name that code sets besides them needs a map of its own.
    private readonly Dictionary<string, int>? _layout;
    private readonly Shared?[] _declared;
    private Dictionary<string, Shared>? _byName;

    public TreeVariables(int capacity = 0) => (_declared, _byName) = ([], capacity > 0 ? new(capacity) : null);

    internal TreeVariables(Dictionary<string, int> layout) => (_layout, _declared) = (layout, new Shared?[layout.Count]);

    public Shared? Find(string name) =>
        _layout is not null && _layout.TryGetValue(name, out var place) ? _declared[place] : _byName?.GetValueOrDefault(name);

    public bool TryGet<T>(string name, out T value)
    {
        if (Find(name) is Shared<T> { Value: { } held })
        {
            value = held;
            return true;
        }

        value = default!;
        return false;
    }

    /// <summary>Writes the variable for every task bound to it, and declares it if it is new.</summary>
    public void Set<T>(string name, T value)
    {
        switch (Find(name))
        {
            case Shared<T> same:
                same.Value = value;
                break;
            case { } other:
                other.BoxedValue = value;
                break;
            default:
                Put(name, new Shared<T> { Value = value });
                break;
        }
    }

    /// <summary>Empties every variable as another instance of the same tree has it, and forgets those that code added.</summary>
    internal void Recycle(TreeVariables pristine)
    {
        for (var i = 0; i < _declared.Length; i++)
        {
            _declared[i]?.CopyFrom(pristine._declared[i]!);
        }

        _byName?.Clear();
    }

    /// <summary>Declares the variable with an empty value, which counts as set.</summary>
    internal void Declare(string name, Type sharedType)
    {
        var empty = (Shared)Activator.CreateInstance(sharedType)!;
        empty.IsSet = true;
        Put(name, empty);
    }

    private void Put(string name, Shared variable)
    {
        if (_layout is not null && _layout.TryGetValue(name, out var place))
            _declared[place] = variable;
        else
            (_byName ??= [])[name] = variable;
    }
}
