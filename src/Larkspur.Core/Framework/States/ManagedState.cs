namespace Larkspur.Core.Framework.States;

/// <summary>
/// One state machine per layer, so that an owner is in one state on each and can fire any state by its id alone.
/// </summary>
public sealed class ManagedState
{
    /// <summary>In the order in which the layers were first used.</summary>
    public readonly List<StateData> managedStates = [];

    // The states added one by one; made with the first.
    private Dictionary<int, SimpleState>? _allStates;

    // A guest declares all its actions as it arrives, and a crowd arrives all day, so declared ids are looked up in
    // their declarations rather than copied into the table. The latest word on an id wins, as if each were written there.
    private (ReadOnlyMemory<int> Ids, SimpleState Machine)[] _declared = [];

    /// <summary>Layers count from 1; a state of a lower layer gets a machine of its own.</summary>
    public SimpleState AddState(int layer, StateEntry entry)
    {
        var machine = MachineOf(layer);
        machine.AddState(entry);
        return (_allStates ??= [])[entry.id] = machine;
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
            _allStates?.Remove(id);
        _declared = [.. _declared, (stateIds, machine)];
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
        if (_allStates is null || !_allStates.TryGetValue(stateId, out var machine))
            machine = DeclaredMachine(stateId);
        if (machine is null && log)
            Dbg.Error($"state not found error:{stateId}");
        return machine;
    }

    private SimpleState? DeclaredMachine(int stateId)
    {
        for (var i = _declared.Length - 1; i >= 0; i--)
        {
            if (_declared[i].Ids.Span.Contains(stateId))
                return _declared[i].Machine;
        }
        return null;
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
