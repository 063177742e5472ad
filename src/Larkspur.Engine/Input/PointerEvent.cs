namespace Larkspur.Engine.Input;

/// <summary>What a handler learns of the pointer. Positions are view pixels from the bottom left.</summary>
/// <param name="Delta">The movement since the last event of this drag.</param>
/// <param name="Target">The object that was hit, which may lie below the one that handles the event.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, SceneObject Target);

public enum TouchPhase { Began, Moved, Still, Ended }

/// <summary>The left button as a finger on the glass.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position, Vector2 Delta);

public readonly record struct Hit(SceneObject Target, bool IsUi);

/// <summary>A layer of things that the pointer meets before the map's colliders.</summary>
public interface IHitSource
{
    /// <summary>Adds what lies at a point, front first.</summary>
    void Collect(Vector2 point, List<Hit> hits);
}

/// <summary>Hears a press and release without a drag between.</summary>
public interface IClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Hears the button go down, and then either come up or turn into a drag.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears a drag that began on it, wherever the pointer or the object goes meanwhile.</summary>
public interface IDragHandler
{
    void OnDragStart(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer);
}

public interface IWheelHandler
{
    /// <param name="notches">Positive is away from the player.</param>
    void OnWheel(PointerEvent pointer, float notches);
}
