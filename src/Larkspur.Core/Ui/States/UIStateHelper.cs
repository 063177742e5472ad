namespace Larkspur.Core.Ui.States;

/// <summary>Gives a widget named looks. What each state changes is template data; state names ignore case.</summary>
public partial class UIStateHelper : Component
{
    public string[] states = [];
    public Changes[] changes = [];

    /// <summary>The state applied in place of an unknown one.</summary>
    public string? fallback;

    private string? _currentState;

    public bool IsState(string name) => _currentState == name;

    public bool HasState(string? name) => states.Contains(name, StringComparer.OrdinalIgnoreCase);

    public void SetState(string? name)
    {
        if (name == _currentState)
            return;

        _currentState = name;
        var applied = HasState(name) ? name : fallback;
        if (string.IsNullOrEmpty(applied))
            return;

        foreach (var group in changes)
            group.Apply(applied);
        foreach (var changer in SceneObject.GetAll<IStateChanger>())
            changer.OnChangeState(applied);
    }
}
