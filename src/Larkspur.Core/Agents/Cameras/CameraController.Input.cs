namespace Larkspur.Core.Agents.Cameras;

// The player's hand on the camera: a drag pans, the wheel stands in for a pinch, and a short press is a tap.
public sealed partial class CameraController
{
    /// <summary>The zoom impulse that one notch of the wheel adds.</summary>
    public float zoomSpeedMouse = 2;

    /// <summary>World units of size per second, for each unit of impulse.</summary>
    public float zoomSpeedTouch = 1;

    public float maxZoomSpeed = 0.2f;

    /// <summary>Impulse lost per second.</summary>
    public float zoomSpeedDamping = 2;

    /// <summary>The least and the greatest size of the free camera.</summary>
    public float[] zoomBounds = [10, 85];

    public bool active = true;

    /// <summary>Whether the pointer is read at all.</summary>
    public bool panEnable = true;

    /// <summary>Whether the zoom impulse takes effect.</summary>
    public bool zoomEnable = true;

    private readonly ClickLimiter _clickLimiter = new();
    private bool _panActive;
    private Vector2 _lastPanPosition;
    private float _zoomAmount;

    /// <summary>The screen position of every tap, on the map or not.</summary>
    public Subject<Vector2> ClickEvent { get; } = new();

    /// <summary>The greatest size at which the view still fits on the map.</summary>
    private float FittingSize => _cameraBounds is { } map ? Math.Min(map.Height, map.Width / Camera.Aspect) / 2 : float.MaxValue;

    public bool IsPointerOverUIObject(Vector2 screenPosition) => Pointer.IsOverUi(screenPosition);

    public void OnUpdate(float deltaTime)
    {
        if (!active || _brain.IsBlending)
        {
            _panActive = false;
            return;
        }

        if (panEnable)
        {
            HandleTouch();
            _zoomAmount = Math.Clamp(_zoomAmount + Pointer.Wheel * zoomSpeedMouse, -maxZoomSpeed, maxZoomSpeed);
        }

        if (zoomEnable && _zoomAmount != 0)
            Zoom(deltaTime);
    }

    private void HandleTouch()
    {
        switch (Pointer.Touch)
        {
            case { Phase: TouchPhase.Began, Position: var position }:
                _clickLimiter.OnClickDown(position);
                _panActive = !IsPointerOverUIObject(position);
                _lastPanPosition = position;
                break;
            case { Phase: TouchPhase.Moved, Position: var position } when _panActive:
                Pan(position);
                break;
            case { Phase: TouchPhase.Ended, Position: var position } when _clickLimiter.OnClickUp(position):
                ClickEvent.OnNext(position);
                break;
            case null:
                _panActive = false;
                break;
        }
    }

    // The view moves by exactly what the pointer has, without damping, so the map stays under it at any frame rate.
    private void Pan(Vector2 pointer)
    {
        VirtualCamera live = focusCamera.IsRunning ? focusCamera : freeCamera;
        Vector2 move = (_lastPanPosition - pointer) / Camera.PixelsPerUnit;
        _follower.Position2D = live.Confine(live.Center + move) - live.followOffset;
        live.Snap();
        _lastPanPosition = pointer;
    }

    private void Zoom(float deltaTime)
    {
        _zoomAmount = _zoomAmount.StepTowards(0, zoomSpeedDamping * deltaTime);
        float size = freeCamera.Size - _zoomAmount * zoomSpeedTouch * deltaTime;
        freeCamera.Size = Math.Max(zoomBounds[0], Math.Min(size, Math.Min(zoomBounds[1], FittingSize)));
    }
}
