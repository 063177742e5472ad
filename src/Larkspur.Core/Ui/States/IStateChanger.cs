namespace Larkspur.Core.Ui.States;

/// <summary>
/// A component that hears the states of the <see cref="UIStateHelper"/> or <see cref="StateMaster"/> beside it.
/// </summary>
public interface IStateChanger
{
    void OnChangeState(string stateName);
}
