namespace Larkspur.Core.Screens.Events;

/// <summary>The way into the weekly event.</summary>
public sealed class UIActivityButton : Component
{
    public void OnOpen() { }
}
