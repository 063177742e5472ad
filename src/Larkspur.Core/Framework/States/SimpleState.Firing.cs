/*
 * Stores a firing's options on the target entry, asks the guard and runs the transition; the
 * overloads taking an id or index look up the entry first. Transition leaves the old groups and
 * state, swaps lastState and current, then enters the new state, its groups and the listeners in
 * turn. Callbacks may fire again, and headState is how the outer transition notices.
 */
namespace Larkspur.Core.Framework.States;

// Every way of firing answers whether a transition ran.
public partial class SimpleState
{
    public bool CanTransition(StateEntry? target) =>
        m_Stater is null || current is null
        || ((target is not null || setting.allowNullState) && m_Stater.CanTransition(current, target));

    public bool FireState(StateEntry? entry, StateParams options = default)
    {
        // Written before the guard is asked, so that it sees this firing's token. Default options
        // wipe the previous token and flags.
        if (entry is not null)
            (entry.restart, entry.updateNow, entry.token) = (options.restart, options.updateOnStart, options.token);
        else if (!setting.allowNullState)
            return false;

        if (!CanTransition(entry))
            return false;
        headState = entry;
        Transition(entry);
        headState = null;
        return true;
    }

    public bool FireState(int id, StateParams options = default)
    {
        if (FindStateEntry(id) is { } entry)
            return FireState(entry, options);
        Dbg.Error($"state null error:{id}");
        return false;
    }

    public bool FireState(int id, object? token) => FireState(id, new StateParams { token = token });

    public bool FireStateRestart(int id) => FireState(id, new StateParams { restart = true });

    /// <summary>An id that the machine does not have leaves it without a state.</summary>
    public bool FireStateNullable(int id) => FireState(FindStateEntry(id));

    public bool FireStateOfIndex(int index, bool restart = false) =>
        FindStateEntryOfIndex(index) is { } entry && FireState(entry, new StateParams { restart = restart });

    public bool FireStateIfNot(int id) => !IsState(id) && FireState(id);

    public bool FireNextState() => FireState(nextState);

    /// <summary>Leaves the current state for none.</summary>
    public bool Break() => FireState(null);

    public bool Restart() => current is not null && FireState(current, new StateParams { restart = true });

    /// <summary>Runs after each entry into a state, before <see cref="StateChanged"/>.</summary>
    protected virtual void OnStateChange(int stateId)
    {
    }

    private void Transition(StateEntry? target)
    {
        // Firing the current state again only rewinds it: the timer goes to 0 and a visit is
        // counted, without callbacks, while stateTimeLast runs on.
        if (target is { restart: false } && target == current)
        {
            target.Reset();
            return;
        }

        ExitGroups(target);
        if (current is not null)
        {
            current.OnExit();
            // A restart skips this, so enterCount keeps growing. OnExit may have left current null
            // by a firing of its own.
            if (current != target)
                current?.OnEnd();

            // A callback fired another transition meanwhile, and the state it entered stands.
            if (headState != target)
                return;
        }

        lastState = current;
        current = target;
        if (target is not null)
            Enter(target);
        stateTimeLast = 0;
    }

    private void Enter(StateEntry state)
    {
        // On a restart lastState is the state itself, so OnStart is skipped. OnStart comes before
        // Reset: on a fresh arrival it sees enterCount 0, and OnEnter sees 1.
        if (state != lastState)
            state.OnStart();
        state.Reset();
        state.OnEnter();
        EnterGroups();
        OnStateChange(state.id);
        StateChanged?.Invoke(new StateChangeData(lastState, state));
        // Uses the scaled delta of the latest Update, 0 before the first, and does not advance the
        // timer.
        if (state.updateNow)
            current?.OnUpdate(m_DeltaTime);
    }
}
