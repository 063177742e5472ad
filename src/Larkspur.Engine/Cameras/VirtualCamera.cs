namespace Larkspur.Engine.Cameras;

/// <summary>A point of view that trails a target. The <see cref="CameraDirector"/> shows the one that was enabled last.</summary>
public sealed class VirtualCamera : Component
{
    private const float ArrivedSqr = 0.001f;

    /// <summary>What is left of the distance to the target after <see cref="damping"/> seconds.</summary>
    private const float Residue = 0.01f;

    private static readonly List<VirtualCamera> Running = [];

    /// <summary>Where the view's centre lies from the target, in world units.</summary>
    public Vector2 followOffset;

    /// <summary>Seconds it takes to catch up with the target.</summary>
    public float damping = 1;

    public SceneObject? Follow { get; set; }

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = 5;

    /// <summary>The centre of the view.</summary>
    public Vector2 Center { get; private set; }

    /// <summary>It has yet to come as near to its target as its confiner lets it.</summary>
    public bool IsCatchingUp => IsRunning && Vector2.DistanceSquared(Center, Goal) > ArrivedSqr;

    internal static VirtualCamera? Latest => Running.Count > 0 ? Running[^1] : null;

    private Vector2 Goal => Confine(Follow.IsAlive() ? Follow.Position2D + followOffset : Center);

    /// <summary>Goes to the target without gliding.</summary>
    public void Snap() => Center = Goal;

    /// <summary>The nearest centre at which the view stays inside the confiner on this object, if there is one.</summary>
    public Vector2 Confine(Vector2 center) =>
        SceneObject.Get<CameraConfiner>()?.Confine(center, new Vector2(Size * View.Aspect, Size)) ?? center;

    internal static void Reset() => Running.Clear();

    internal void Advance(float seconds) =>
        Center = Confine(Vector2.Lerp(Goal, Center, damping > 0 ? MathF.Pow(Residue, seconds / damping) : 0));

    // It starts on its target: the director's blend is what brings the picture there.
    protected override void OnEnabled()
    {
        Center = SceneObject.Position2D;
        Snap();
        Running.Add(this);
    }

    protected override void OnDisabled() => Running.Remove(this);
}
