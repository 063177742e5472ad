using R3;

namespace Larkspur.Engine.Ui.Controls;

/// <summary>Raises an event when it is clicked.</summary>
public sealed class Button : Control
{
    public event Action? Clicked;

    public Observable<Unit> Clicks => Observable.FromEvent(handler => Clicked += handler, handler => Clicked -= handler);

    /// <summary>Something listens to the button.</summary>
    public bool IsBound => Clicked is not null;

    private protected override void Act() => Clicked?.Invoke();
}
