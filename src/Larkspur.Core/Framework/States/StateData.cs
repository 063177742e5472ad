namespace Larkspur.Core.Framework.States;

/// <summary>One state of an agent, as its template declares it.</summary>
public sealed class StateData
{
    public int stateId;

    /// <summary>The handlers are found by it: "On" + name + "Enter" and so on.</summary>
    public string stateName = "";

    public int layer;

    /// <summary>0 joins no group.</summary>
    public int group;

    /// <summary>Frame seconds; negative is endless.</summary>
    public float timeLength = -1;

    public bool completeExit;

    /// <summary>Whose methods handle the state, when not the agent's own.</summary>
    public Component? target;
}

/// <summary>A set of state declarations.</summary>
public sealed class StateInfo
{
    public StateData[] data = [];
}
