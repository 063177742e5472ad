/*
 * Holds one participant and times its run. PoolReset sets the clock to 0 and the phase to Start,
 * StartActor puts the participant in, and Update runs it once a frame until its time is up or Quit
 * is called. Being active takes both the phase and a living component, so a participant whose
 * component dies ends without OnExit.
 */
using System.Diagnostics.CodeAnalysis;

namespace Larkspur.Core.Framework.States;

/// <summary>One running participant of a <see cref="RunnerState"/>, with its clock.</summary>
public sealed class RunnerSlot : IPoolObject
{
    /// <summary>Seconds run; -1 when stopped.</summary>
    public float timer;

    public RunnerPhase phase;
    public IStateRunner? actor;

    public enum RunnerPhase : byte
    {
        Start = 0,
        Stop = 1,
    }

    [MemberNotNullWhen(true, nameof(actor))]
    public bool alive => actor is not null && actor.component.IsAlive();

    [MemberNotNullWhen(true, nameof(actor))]
    public bool IsActive => phase == RunnerPhase.Start && alive;

    public float timeLeft => (actor?.stateTime ?? 0) - timer;

    /// <summary>
    /// With stateTime 2 and exclusiveTime 0.5 this holds from timer 1.5 on. An exclusiveTime above
    /// stateTime never counts, which rules out endless participants.
    /// </summary>
    public bool InAtomic =>
        actor is not null && actor.Atomic() && actor.exclusiveTime <= actor.stateTime && actor.exclusiveTime >= timeLeft;

    public void SetActive(bool active) => (timer, phase) = active ? (0, RunnerPhase.Start) : (-1, RunnerPhase.Stop);

    public void PoolReset(bool init, int index) => SetActive(true);

    public void FinishStatement() => SetActive(false);

    public void StartActor(IStateRunner runner)
    {
        actor = runner;
        runner.OnEnter();
    }

    public void Restart()
    {
        if (!IsActive)
            return;
        timer = 0;
        actor.OnEnter();
    }

    public void Quit()
    {
        if (!IsActive)
            return;
        actor.OnExit();
        actor = null;
        FinishStatement();
    }

    /// <summary>One frame; true when the participant has finished.</summary>
    public bool Update()
    {
        if (!IsActive)
            return true;

        // Kept in a local because OnExecute may call Quit, which clears actor.
        var runner = actor;
        runner.OnExecute(timer);
        // The clock moves on after this strict test, so with stateTime 1 and frames of 0.25 the
        // last OnExecute gets 1.25.
        if (!runner.Timeless() && timer > runner.stateTime)
            Quit();
        if (!IsActive)
            return true;
        timer += Time.Delta;
        return false;
    }

    public bool Compatible(IStateRunner other) => actor is null || (actor.Compatible(other) && other.Compatible(actor));

    public void OnState(int stateId)
    {
        if (alive)
            actor.OnState(stateId);
    }
}
