namespace Larkspur.Core.Agents;

/// <summary>An actor with layered state machines, built on waking from the states its template declares.</summary>
public class StateController : EngineActorController, IState
{
    public StateInfo[] states = [];

    private readonly ManagedState _managedState = new();

    public virtual bool CanTransition(StateEntry? currState, StateEntry? nextState) => true;

    public void UpdateStates(float deltaTime)
    {
        foreach (var layer in _managedState.managedStates)
        {
            layer.state.Update(deltaTime);
        }
    }

    /// <summary>The machine of the layer that came into use as the index-th.</summary>
    public SimpleState FindState(int index) => _managedState.managedStates[index].state;

    public SimpleState? FindStateOfLayer(int layer) => _managedState.FindStateOfLayer(layer)?.state;

    public SimpleState? GetState(int id) => _managedState.GetState(id);

    public virtual bool IsState(int id) => IsStateAndReturn(id) is not null;

    public SimpleState? IsStateAndReturn(int id) => GetState(id) is { } machine && machine.IsState(id) ? machine : null;

    public bool BreakState(int id) => GetState(id)?.Break() ?? false;

    public void FireState(int id) => _managedState.FireState(id);

    public SimpleState? FireState(int id, StateParams parameters, bool log) => _managedState.FireState(id, parameters, log);

    public SimpleState AddState(StateEntry entry, int layer) => _managedState.AddState(layer, entry);

    /// <summary>Gives the ids to the layer's machine, which builds each state when it is first fired.</summary>
    protected SimpleState DeclareStates(ReadOnlyMemory<int> ids, int layer, Func<int, StateEntry?> build) =>
        _managedState.Declare(layer, ids, build);

    public StateData? FindStateData(int id) => states.SelectMany(info => info.data).FirstOrDefault(data => data.stateId == id);

    protected override void OnWake() => RegisterStates();

    protected virtual void RegisterStates()
    {
        foreach (var data in states.SelectMany(info => info.data))
        {
            var machine = AddState(StateExtension.BuildState(this, data), data.layer);
            if (data.group != 0)
            {
                machine.AddState2Group(data.group, data.stateId);
            }
        }
    }
}
