namespace Larkspur.Core.Framework.States;

/// <summary>A guard that can refuse a machine's transitions.</summary>
public interface IState
{
    bool CanTransition(StateEntry current, StateEntry? next);
}
