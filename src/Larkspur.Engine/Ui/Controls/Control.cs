namespace Larkspur.Engine.Ui.Controls;

/// <summary>How a control answers the pointer and shows that it is not interactable.</summary>
public enum Transition
{
    None,

    /// <summary>It sinks under a press, and is grey while it is not interactable.</summary>
    Press,
}

/// <summary>A widget that can be clicked anywhere in its rectangle.</summary>
public abstract class Control : UiComponent, IClickHandler, IPressHandler
{
    private const float PressedScale = 0.93f;
    private const float SinkSeconds = 0.06f;

    private bool _pressed;
    private float _depth;

    public bool Interactable { get; set; } = true;

    public Transition Transition { get; set; } = Transition.Press;

    /// <summary>A click would reach it now: it is shown and interactable, and so are the groups around it.</summary>
    public bool IsUsable
    {
        get
        {
            for (var item = SceneObject; item is not null; item = item.Parent)
            {
                if (item.Get<WidgetGroup>() is { Enabled: true, Interactable: false })
                    return false;
            }
            return Interactable && IsRunning;
        }
    }

    /// <summary>The press is drawn only: it leaves the object's scale to the tweens.</summary>
    internal float DrawnScale => Transition == Transition.Press ? float.Lerp(1, PressedScale, _depth) : 1;

    internal virtual bool LooksGrey => !Interactable && Transition == Transition.Press;

    /// <summary>Does what a click of the player's does.</summary>
    public void Click()
    {
        if (IsUsable)
            Act();
    }

    void IClickHandler.OnPointerClick(PointerEvent pointer) => Click();

    void IPressHandler.OnPointerDown(PointerEvent pointer) => _pressed = IsUsable;

    void IPressHandler.OnPointerUp(PointerEvent pointer) => _pressed = false;

    private protected abstract void Act();

    protected override void OnFrame() =>
        _depth = Math.Clamp(_depth + (_pressed ? 1 : -1) * Time.UnscaledDelta / SinkSeconds, 0, 1);

    protected override void OnDisabled() => (_pressed, _depth) = (false, 0);
}
