namespace Larkspur.Engine.Cameras;

/// <summary>Moves the real camera on its object to the live virtual camera, and blends when another takes over.</summary>
public sealed class CameraDirector : Component
{
    public float blendSeconds = 0.5f;

    private Camera _camera = null!;
    private (Vector2 Center, float Size) _blendFrom;
    private float _blendProgress = 1;

    /// <summary>A virtual camera has taken over: the new one, then the one before it.</summary>
    public event Action<VirtualCamera, VirtualCamera?>? Activated;

    public VirtualCamera? Live { get; private set; }

    public bool IsBlending => _blendProgress < 1;

    protected override void OnWake() => _camera = SceneObject.Require<Camera>();

    protected override void OnLateFrame()
    {
        if (VirtualCamera.Latest is not { } latest)
            return;
        if (latest != Live)
            HandOverTo(latest);

        latest.Advance(Time.UnscaledDelta);
        _blendProgress = blendSeconds > 0 ? Math.Min(1, _blendProgress + Time.UnscaledDelta / blendSeconds) : 1;
        var weight = Ease.InOutSine.Apply(_blendProgress);
        SceneObject.Position2D = Vector2.Lerp(_blendFrom.Center, latest.Center, weight);
        _camera.Size = float.Lerp(_blendFrom.Size, latest.Size, weight);
    }

    // The blend starts from the picture as it is, so one that interrupts another does not jump.
    private void HandOverTo(VirtualCamera next)
    {
        var previous = Live;
        Live = next;
        _blendFrom = (SceneObject.Position2D, _camera.Size);
        _blendProgress = previous is null ? 1 : 0;
        Activated?.Invoke(next, previous);
    }
}
