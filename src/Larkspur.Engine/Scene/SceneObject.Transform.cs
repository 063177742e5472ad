namespace Larkspur.Engine.Scene;

public sealed partial class SceneObject
{
    private Matrix3x2 _toWorld;
    private float _worldZ;
    private string? _worldStage;
    private int _transformVersion;
    private bool _stale = true;

    /// <summary>Z is depth: among equals, the object with the greater z is drawn behind.</summary>
    public Vector3 LocalPosition { get; set => Change(ref field, value); }

    public Vector2 LocalScale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees anticlockwise, read back in [0, 360).</summary>
    public float LocalRotation { get; set => Change(ref field, (value % 360 + 360) % 360); }

    public Vector3 Position
    {
        get => new(LocalToWorld.Translation, _worldZ);
        set => LocalPosition = Parent is null ? value : new Vector3(Parent.ToLocal(value.XY()), value.Z - Parent.Position.Z);
    }

    /// <summary>The world position in the plane. Setting it keeps the depth.</summary>
    public Vector2 Position2D
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = new Vector3(Parent?.ToLocal(value) ?? value, LocalPosition.Z);
    }

    public Vector2 WorldScale => Parent is null ? LocalScale : LocalScale * Parent.WorldScale;
    public float WorldRotation => LocalRotation + (Parent?.WorldRotation ?? 0);

    /// <summary>
    /// Objects on a named stage are seen only by that stage's cameras, and the pointer does not hit their colliders.
    /// Children are on their parent's stage; the map is on none.
    /// </summary>
    public string? Stage
    {
        get => Fresh._worldStage;
        set => Change(ref _ownStage, value);
    }

    public Matrix3x2 LocalToWorld => Fresh._toWorld;

    /// <summary>Changes whenever the world transform may have, so that others can cache what they derive from it.</summary>
    public int TransformVersion => Fresh._transformVersion;

    private string? _ownStage;

    private SceneObject Fresh => _stale ? Recompute() : this;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>An object scaled to nothing has no inside, so every point maps to its origin.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var toLocal) ? Vector2.Transform(world, toLocal) : Vector2.Zero;

    private SceneObject Recompute()
    {
        _toWorld = Matrix3x2.CreateScale(LocalScale);
        if (LocalRotation != 0)
            _toWorld *= Matrix3x2.CreateRotation(float.DegreesToRadians(LocalRotation));
        _toWorld.Translation = LocalPosition.XY();
        (_worldZ, _worldStage) = (LocalPosition.Z, _ownStage);
        if (Parent?.Fresh is { } parent)
        {
            _toWorld *= parent._toWorld;
            _worldZ += parent._worldZ;
            _worldStage ??= parent._worldStage;
        }

        _transformVersion++;
        _stale = false;
        return this;
    }

    private void PlaceInWorld(Vector3 position, float rotation, Vector2 scale)
    {
        Position = position;
        LocalRotation = rotation - (Parent?.WorldRotation ?? 0);
        if ((Parent?.WorldScale ?? Vector2.One) is { X: not 0, Y: not 0 } parentScale)
            LocalScale = scale / parentScale;
    }

    private void Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return;
        slot = value;
        Invalidate();
    }

    private void Invalidate()
    {
        // Whatever lies under a stale object is stale already.
        if (_stale)
            return;
        _stale = true;
        foreach (var child in ChildList)
            child.Invalidate();
    }
}
