namespace Larkspur.Core.Agents.Cameras;

/// <summary>
/// The camera over the hotel map. A free and a focus virtual camera follow one invisible target, which the player drags
/// and the game sends to whatever it wants to show.
/// </summary>
public sealed partial class CameraController : Singleton<CameraController>
{
    public VirtualCamera freeCamera = null!;
    public VirtualCamera focusCamera = null!;
    public GlowPass? glower;

    private CameraDirector _brain = null!;
    private SceneObject _follower = null!;
    private Rect? _cameraBounds;
    private float _focusCameraSize;
    private bool _lent;
    private bool _freeOnFocus;

    public Camera Camera { get; private set; } = null!;

    public new Vector2 Position => SceneObject.Position2D;

    public bool IsFreeFollow => freeCamera.IsCatchingUp;

    public bool IsFocusFollow => focusCamera.IsCatchingUp;

    /// <summary>The picture is on its way from one virtual camera to another.</summary>
    public bool IsBlending => _brain.IsBlending;

    public void InitBounds(Collider bounds)
    {
        freeCamera.SceneObject.GetOrAdd<CameraConfiner>().shape = bounds;
        focusCamera.SceneObject.GetOrAdd<CameraConfiner>().shape = bounds;
        _cameraBounds = bounds.Bounds;
    }

    public void FreeFollow(Vector2 position, bool jump)
    {
        _follower.Position = position.WithZ();
        if (!jump)
            return;

        freeCamera.Snap();
        SceneObject.Position2D = freeCamera.Center;
    }

    /// <summary>Back to the player's camera, unless a virtual camera of another's has the picture.</summary>
    public void FreeLook()
    {
        if (_lent)
            return;

        focusCamera.SceneObject.SetActive(false);
        freeCamera.SceneObject.SetActive(true);
    }

    public void FocusOn(SceneObject target, bool freeOnActivated) => FocusOn(target.Position2D, freeOnActivated);

    /// <summary>Moves in on a point. With <paramref name="freeOnActivated"/> the player has the camera back on arrival.</summary>
    public void FocusOn(Vector2 position, bool freeOnActivated)
    {
        freeCamera.SceneObject.SetActive(false);
        _follower.Position = position.WithZ();
        _freeOnFocus = freeOnActivated;
        focusCamera.Follow = _follower;
        if (focusCamera.IsRunning)
            return;

        focusCamera.Size = _focusCameraSize;
        focusCamera.SceneObject.LocalPosition = Vector3.Zero;
        focusCamera.SceneObject.SetActive(true);
    }

    public void SetFocusOrthographicSize(float size) => focusCamera.Size = size;

    /// <summary>
    /// Leaves the picture to a virtual camera of the caller's own, until <see cref="EndVirtualCameraControl"/>.
    /// </summary>
    public void DisableVirtualCameraControl()
    {
        // A screen that closes or an item that is let go meanwhile would take the picture back from under the borrower.
        _lent = true;
        freeCamera.SceneObject.SetActive(false);
        focusCamera.SceneObject.SetActive(false);
    }

    /// <summary>Takes the picture back from the caller of <see cref="DisableVirtualCameraControl"/>.</summary>
    public void EndVirtualCameraControl()
    {
        _lent = false;
        FreeLook();
    }

    public void SetGlowActive(bool on) => glower?.Enabled = on;

    protected override void OnAwake()
    {
        Camera = SceneObject.Require<Camera>();
        _brain = SceneObject.Require<CameraDirector>();
        _brain.Activated += OnCameraActivated;
        _follower = new SceneObject("CameraFollower");
        _focusCameraSize = focusCamera.Size;
        freeCamera.Follow = _follower;
        FreeFollow(Position, jump: false);
    }

    protected override void OnFirstFrame() => FreeLook();

    protected override void OnWillDestroy() => _follower.IfAlive()?.Destroy();

    private void OnCameraActivated(VirtualCamera incoming, VirtualCamera? outgoing)
    {
        if (incoming == focusCamera && _freeOnFocus)
            StartRoutine(FreeAfterBlend());
    }

    private IEnumerator<Wait> FreeAfterBlend()
    {
        while (_brain.IsBlending && _brain.Live == focusCamera)
            yield return Wait.NextFrame;
        FreeLook();
    }
}
