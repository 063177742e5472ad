namespace Larkspur.Core.Framework.States;

/// <summary>A participant of a <see cref="RunnerState"/>: it asks for a state and runs in it for a while.</summary>
public interface IStateRunner
{
    /// <summary>0 or less for none.</summary>
    int state { get; }

    int level { get; }

    /// <summary>Seconds it runs; 0 for none, negative for no limit.</summary>
    float stateTime { get; }

    /// <summary>The last seconds of its run, in which it must not be interrupted.</summary>
    float exclusiveTime { get; }

    Component? component { get; }

    bool Compatible(IStateRunner other);

    bool Compatible(int stateId);

    void OnState(int stateId);

    void OnExecute(float elapsed);

    void OnEnter();

    void OnExit();

    void OnBreak();

    /// <summary>Another participant has joined.</summary>
    void OnActor(IStateRunner other);
}

/// <summary>Tests on a participant's times.</summary>
public static class StateExtend
{
    public static bool Timed(this IStateRunner runner) => runner.stateTime > 0;

    public static bool Timeless(this IStateRunner runner) => runner.stateTime < 0;

    public static bool Stateless(this IStateRunner runner) => runner.state <= 0 || runner.stateTime == 0;

    public static bool Atomic(this IStateRunner runner) => runner.exclusiveTime > 0;
}
