namespace Larkspur.Core.Ui.States;

/// <summary>A state widget that follows a toggle between "On" and "Off".</summary>
public sealed class UIToggleHelper : UIStateHelper
{
    public UIToggleHelper() => states = ["On", "Off"];

    public void OnToggleValueChange(bool on) => SetState(on ? "On" : "Off");
}
