namespace Larkspur.Core.Framework.States;

/// <summary>
/// One state machine per layer, so that an owner is in one state on each and can fire any state by its id alone.
/// </summary>
public sealed class ManagedState
{
    /// <summary>In the order in which the layers were first used.</summary>
    public readonly List<StateData> managedStates = [];

    private readonly Dictionary<int, SimpleState> _allStates = [];

    /// <summary>Makes room for that many states at once, for an owner that knows how many it will add.</summary>
    public void Reserve(int states) => _allStates.EnsureCapacity(states);

    /// <summary>Layers count from 1; a state of a lower layer gets a machine of its own.</summary>
    public SimpleState AddState(int layer, StateEntry entry)
    {
        var machine = MachineOf(layer);
        machine.AddState(entry);
        return _allStates[entry.id] = machine;
    }

    /// <summary>
    /// Gives the ids to the layer's machine, which builds each state when it is first looked up; in all else it is as if
    /// the states were added now, in that order.
    /// </summary>
    public SimpleState Declare(int layer, ReadOnlyMemory<int> stateIds, Func<int, StateEntry?> build)
    {
        var machine = MachineOf(layer);
        machine.BuildOnDemand(stateIds, build);
        foreach (var id in stateIds.Span)
            _allStates[id] = machine;
        return machine;
    }

    private SimpleState MachineOf(int layer)
    {
        if (FindStateOfLayer(layer) is not { } record)
        {
            record = new StateData(layer, new SimpleState(32));
            managedStates.Add(record);
        }
        return record.state;
    }

    public StateData? FindStateOfLayer(int layer)
    {
        foreach (var record in managedStates)
        {
            if (layer > 0 && record.layer == layer)
                return record;
        }
        return null;
    }

    /// <summary>The machine that holds the state.</summary>
    public SimpleState? GetState(int stateId, bool log = false)
    {
        if (!_allStates.TryGetValue(stateId, out var machine) && log)
            Dbg.Error($"state not found error:{stateId}");
        return machine;
    }

    public void FireState(int stateId, bool log = false) => FireState(stateId, StateParams.def, log);

    public SimpleState? FireState(int stateId, StateParams options, bool log = false)
    {
        var machine = GetState(stateId, log);
        machine?.FireState(stateId, options);
        return machine;
    }

    /// <summary>A state that the layer does not have leaves it without one.</summary>
    public void SetStateOfLayer(int layer, int stateId)
    {
        foreach (var record in managedStates)
        {
            if (record.layer == layer)
                record.state.FireStateNullable(stateId);
        }
    }

    public void ClearStateOfLayer(int layer) => SetStateOfLayer(layer, 0);

    public sealed record StateData(int layer, SimpleState state);
}
