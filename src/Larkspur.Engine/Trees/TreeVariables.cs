namespace Larkspur.Engine.Trees;

/// <summary>Variables by case-sensitive name: those of one tree, or the global ones.</summary>
public sealed class TreeVariables(int capacity = 0)
{
    private readonly Dictionary<string, Shared> _byName = new(capacity);

    public Shared? Find(string name) => _byName.GetValueOrDefault(name);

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
                _byName[name] = new Shared<T> { Value = value };
                break;
        }
    }

    internal void Declare(string name, Type sharedType)
    {
        var variable = _byName[name] = (Shared)Activator.CreateInstance(sharedType)!;
        variable.IsSet = true;
    }
}
