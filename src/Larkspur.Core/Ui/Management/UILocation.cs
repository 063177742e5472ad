namespace Larkspur.Core.Ui.Management;

/// <summary>The screen name of each controller class: the class's own name unless another was set.</summary>
public sealed class UILocation
{
    private readonly Dictionary<Type, string> _names = [];

    public string GetLocation<T>() => _names.TryGetValue(typeof(T), out var name) ? name : _names[typeof(T)] = typeof(T).Name;

    public void SetLocation<T>(string name) => _names[typeof(T)] = name;
}
