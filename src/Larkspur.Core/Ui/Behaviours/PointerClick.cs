namespace Larkspur.Core.Ui.Behaviours;

/// <summary>A click that counts only when it is short and stays in place, so that panning the map clicks nothing.</summary>
public sealed class PointerClick : Component, IPressHandler, IClickHandler
{
    public Action<PointerEvent>? clickEvent;

    private readonly ClickLimiter _clickLimiter = new();

    public void AddListener(Action action) => clickEvent += _ => action();

    public void OnPointerDown(PointerEvent pointer) => _clickLimiter.OnClickDown(pointer.Position);

    public void OnPointerUp(PointerEvent pointer)
    {
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (_clickLimiter.OnClickUp(pointer.Position))
            clickEvent?.Invoke(pointer);
    }
}
