namespace Larkspur.Core.Framework.States;

/// <summary>A finite state machine with timed states and groups. Its owner fires the first state and ticks it.</summary>
public partial class SimpleState(IState? guard, int count)
{
    private readonly List<StateEntry> _states = new(count);
    public readonly StateGlobalSettings setting = new();

    public StateEntry? current;
    public StateEntry? defaultState;

    /// <summary>The state left by the latest transition.</summary>
    public StateEntry? lastState;

    /// <summary>What <see cref="FireNextState"/> and a completed state's chaining fire.</summary>
    public StateEntry? nextState;

    /// <summary>The target of the transition in progress.</summary>
    public StateEntry? headState;

    /// <summary>Scaled seconds since the current state was entered.</summary>
    public float stateTimeLast;

    private readonly IState? m_Stater = guard;
    private Func<int, StateEntry?>? _onDemand;
    private ReadOnlyMemory<int> _declared;
    private int _builtBefore;
    private float m_DeltaTime;
    private float _timeScale = 1;

    public SimpleState(int count = 4) : this(null, count)
    {
    }

    public event Action<StateChangeData>? StateChanged;

    public int CurrId => current?.id ?? 0;

    /// <summary>Every state in the order added. Those that are declared to be built on demand are built first.</summary>
    public List<StateEntry> states
    {
        get
        {
            BuildAll();
            return _states;
        }
    }

    public int StateCount => states.Count;

    public bool HasState => current is not null;

    public bool IsDefault => defaultState is not null && IsState(defaultState.id);

    public bool IsPersist => current is { IsPersist: true };

    public bool IsComplete => current is { isCompleted: true };

    public StateEntry? this[int id]
    {
        get => FindStateEntry(id);
        set => SetStateInfo(id, value ?? throw new ArgumentNullException(nameof(value)));
    }

    public bool IsState(int id) => current?.id == id;

    public bool IsState(params ReadOnlySpan<int> ids) => current is not null && ids.Contains(current.id);

    public bool IsStateBit(int mask) => (mask & CurrId) != 0;

    public bool LastIs(int id) => lastState?.id == id;

    public bool HeadIs(int id) => headState?.id == id;

    public object? GetToken() => current?.token;

    public T? GetToken<T>() => Utility.CastTo<T>(GetToken());

    public StateEntry? FindStateEntry(int id) => IndexOf(_states, id) is >= 0 and var index ? _states[index] : BuildMissing(id);

    public StateEntry? FindStateEntryOfIndex(int index) => index >= 0 && index < states.Count ? states[index] : null;

    /// <summary>
    /// Declares states that are built when first looked up by their ids, for an owner with many states that it seldom
    /// uses. The machine answers as if it had added them all now: whatever counts, lists, replaces or removes its states
    /// builds the rest first, in the order of the ids.
    /// </summary>
    public void BuildOnDemand(ReadOnlyMemory<int> ids, Func<int, StateEntry?> build)
    {
        BuildAll();
        (_declared, _onDemand, _builtBefore) = (ids, build, _states.Count);
    }

    /// <summary>An id that is taken keeps its first entry.</summary>
    public void AddState(StateEntry entry)
    {
        if (IndexOf(states, entry.id) < 0)
            _states.Add(entry);
    }

    /// <summary>The state becomes current without any callback.</summary>
    public void AddDefaultState(StateEntry entry)
    {
        AddState(entry);
        current = defaultState = nextState = entry;
    }

    public void SetFirstAsDefault() => defaultState = nextState = states[0];

    public void SetNextState(int id) => nextState = FindStateEntry(id) ?? nextState;

    public void RemoveState(int id)
    {
        if (IndexOf(states, id) is >= 0 and var index)
            _states.RemoveAt(index);
    }

    public void SetStateInfo(int id, StateEntry entry)
    {
        if (IndexOf(states, id) is >= 0 and var index)
            _states[index] = entry;
    }

    public void AddOrSetStateInfo(StateEntry? entry)
    {
        if (entry is null)
            return;
        AddState(entry);
        SetStateInfo(entry.id, entry);
    }

    /// <summary>Forgets where the machine is, without callbacks. Its states and groups stay.</summary>
    public void Clear()
    {
        current = nextState = headState = lastState = null;
        m_EnterGroups?.Clear();
        m_ExitGroups?.Clear();
        m_UpdateGroups?.Clear();
    }

    /// <summary>Ignored while there is no state.</summary>
    public void ScaleState(float scale)
    {
        if (HasState)
            _timeScale = scale;
    }

    public void Update(float deltaTime)
    {
        if (current is null)
            return;

        var scaled = m_DeltaTime = _timeScale * deltaTime;
        stateTimeLast += scaled;
        for (var i = 0; i < m_UpdateGroups?.Count; i++)
            m_UpdateGroups[i].Complete(scaled);

        // Any callback may fire another state, so the current one is checked again after each.
        if (current is not { } state || !state.Complete(scaled) || !IsState(state.id))
            return;
        state.OnComplete();
        if (IsState(state.id) && state.exitWhenComplete)
            FireNextState();
    }

    private StateEntry? BuildMissing(int id)
    {
        if (_onDemand is not { } build || !_declared.Span.Contains(id) || build(id) is not { } built || built.id != id)
            return null;
        _states.Add(built);
        return built;
    }

    /// <summary>Ends building on demand: the states built so far keep their identity, and all take their declared
    /// places.</summary>
    private void BuildAll()
    {
        if (_onDemand is not { } build)
            return;

        var (ids, first) = (_declared, _builtBefore);
        (_declared, _onDemand) = (default, null);
        var early = _states.GetRange(first, _states.Count - first);
        _states.RemoveRange(first, early.Count);
        foreach (var id in ids.Span)
        {
            if (IndexOf(_states, id) >= 0)
                continue;
            if ((early.Find(entry => entry.id == id) ?? build(id)) is { } entry && entry.id == id)
                _states.Add(entry);
        }
    }

    private static int IndexOf(List<StateEntry> entries, int id)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].id == id)
                return i;
        }
        return -1;
    }
}
