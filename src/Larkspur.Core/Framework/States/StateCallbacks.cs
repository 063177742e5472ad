namespace Larkspur.Core.Framework.States;

/// <summary>A machine has entered a state.</summary>
public readonly record struct StateChangeData(StateEntry? prev, StateEntry curr);

// Shapes for owners that want their callbacks to be told the machine and the firing's options.
public delegate void StateEnter(ref StateEnterData data);

public delegate void StateUpdate(ref StateUpdateData data);

public delegate void StateExit(ref StateExitData data);

public delegate void StateComplete(ref StateCompleteData data);

public record struct StateEnterData(SimpleState state, StateParams param);

public record struct StateUpdateData(SimpleState state, float deltaTime, bool wait, StateParams param);

public record struct StateExitData(SimpleState state, StateParams param);

public record struct StateCompleteData(SimpleState state, StateParams param);
