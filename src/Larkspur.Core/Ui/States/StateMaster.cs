namespace Larkspur.Core.Ui.States;

/// <summary>Holds one of a list of named states and tells the listeners on its object. Names are matched exactly.</summary>
public sealed class StateMaster : Component
{
    public Info[] states = [];
    public Info? currentState;

    // Collected on first use, because a state may be set on a button that has never been shown.
    private IStateChanger[]? _changers;

    public sealed class Info
    {
        public string stateName = "";
        public bool enabled = true;
        public bool fallback;

        /// <summary>Templates may give just the name.</summary>
        public static Info FromData(DataNode node) =>
            node.Kind == DataKind.Text ? new Info { stateName = node.Text } : Binder.Fill(new Info(), node);
    }

    public Info? FallbackState => Array.Find(states, info => info.fallback);

    public bool IsState(string name) => currentState?.stateName == name;

    public Info? FindState(string name) => Array.Find(states, info => info.stateName == name);

    public void SetState(string name)
    {
        if (IsState(name))
            return;

        currentState = FindState(name) ?? FallbackState;
        if (currentState is not { enabled: true, stateName: var entered })
            return;

        foreach (var changer in _changers ??= [.. SceneObject.GetAll<IStateChanger>()])
            changer.OnChangeState(entered);
    }
}
