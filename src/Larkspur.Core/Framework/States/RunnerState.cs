/*
 * Runs participants side by side under one current state. Callers ask CanActor or CanState first,
 * since StartActor checks neither: it seats or restarts the participant, then refreshes the
 * current state's length or fires the participant's own state. The owner calls RunnerSlotUpdate
 * each frame as well as Update, because neither calls the other. State changes reach the
 * participants through OnStateChange.
 */
using System.Diagnostics.CodeAnalysis;

namespace Larkspur.Core.Framework.States;

/// <summary>A state machine driven by concurrent participants. A higher state id may interrupt a lower one.</summary>
public class RunnerState(int count) : SimpleState(count)
{
    public readonly ObjectPool<RunnerSlot> runners = new(count);

    public bool InAtomic => runners.UsingItems.Any(runner => runner.InAtomic);

    /// <summary>The longest run among the participants of the current state.</summary>
    public float MaxActorTime => Actors.Where(actor => IsState(actor.state)).Max(actor => (float?)actor.stateTime) ?? 0;

    private IEnumerable<IStateRunner> Actors => runners.UsingItems.Select(runner => runner.actor!);

    public void StartActor(IStateRunner actor, bool restart = false)
    {
        if (TryFindActor(actor, out var runner))
            runner.Restart();
        else
            AddActor(actor);

        // Joining the current state keeps its elapsed time unless restart is set.
        if (IsState(actor.state))
            UpdateStateTime(restart);
        else
            ActorStating(actor);
    }

    public void AddActor(IStateRunner actor)
    {
        // Told before the newcomer gets its slot, so that the slot is not yet among those listed.
        foreach (var other in Actors)
            other.OnActor(actor);
        runners.Spawn().StartActor(actor);
    }

    /// <summary>Fires the participant's state, if it has one.</summary>
    public bool ActorStating(IStateRunner actor, bool restart = false)
    {
        if (actor.Stateless())
            return false;
        // The answer is dropped: true means that the participant had a state to fire, not that the
        // machine knows it.
        FireState(actor.state, new StateParams { restart = restart });
        return true;
    }

    public RunnerSlot? FindActor(IStateRunner actor) => runners.UsingItems.FirstOrDefault(runner => runner.actor == actor);

    public bool TryFindActor(IStateRunner actor, [NotNullWhen(true)] out RunnerSlot? runner) =>
        (runner = FindActor(actor)) is not null;

    public void KickActor(IStateRunner actor) => FindActor(actor)?.Quit();

    public void BreakActors()
    {
        foreach (var actor in Actors)
            actor.OnBreak();
    }

    public void UpdateStateTime(bool reset = false)
    {
        if (current is null)
            return;
        if (reset)
            current.timer = 0;
        // Runs of 2 and 3 give 3, and 2 with an endless -1 gives 2. Endless ones alone give -1, so
        // the state never completes; with no participant in the state the length is 0.
        current.length = MaxActorTime;
    }

    public bool OnActorTimeChange(IStateRunner actor, bool reset = false)
    {
        if (!IsState(actor.state))
            return false;
        if (reset)
            FindActor(actor)?.timer = 0;
        UpdateStateTime(reset);
        return true;
    }

    public void AddStateTime(float seconds)
    {
        // A negative length marks an endless state, and adding 3 to -1 would turn it into one of 2
        // seconds.
        if (current is { IsPersist: false })
            current.length += seconds;
    }

    public void AddStateTime(int stateId, float seconds)
    {
        if (IsState(stateId))
            AddStateTime(seconds);
    }

    /// <summary>Runs every participant for a frame. One that has finished or thrown gives up its slot.</summary>
    public void RunnerSlotUpdate()
    {
        for (var i = 0; i < runners.Count; i++)
        {
            // Caught per slot, so that one participant that throws does not keep the rest from
            // running.
            try
            {
                if (runners[i].Update())
                    runners.RecycleAt(i);
            }
            catch (Exception exception)
            {
                Dbg.Error(exception.Message);
                runners.RecycleAt(i);
            }
        }
    }

    public bool CanActor(IStateRunner actor) =>
        actor.Compatible(CurrId) && runners.UsingItems.All(runner => !runner.InAtomic && runner.Compatible(actor));

    /// <summary>
    /// The default state yields to any id, even in an exclusive time. Otherwise, from state 5, ids
    /// 5 and 7 may pass and 3 may not.
    /// </summary>
    public bool CanState(int stateId) => IsDefault || (!InAtomic && stateId >= CurrId);

    public bool CanState(IStateRunner actor) => (actor.Stateless() || CanState(actor.state)) && CanActor(actor);

    public bool TryState(int stateId) => CanState(stateId) && FireState(stateId);

    protected override void OnStateChange(int stateId)
    {
        foreach (var runner in runners.UsingItems)
            runner.OnState(stateId);
    }
}
