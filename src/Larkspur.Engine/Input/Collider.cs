namespace Larkspur.Engine.Input;

/// <summary>A shape on the map that the pointer can hit.</summary>
public abstract class Collider : Component
{
    internal static readonly RunningList<Collider> All = new();

    /// <summary>The higher is hit first. Among equals it is the one whose object is drawn in front; one that shows nothing comes
    /// last.</summary>
    public int priority;

    public Vector2 offset;

    public Rect Bounds => LocalBounds.Offset(offset).Transform(SceneObject.LocalToWorld);

    protected abstract Rect LocalBounds { get; }

    private DrawKey Depth
        => SceneObject.FindInChildren<Renderer>()?.DrawKey ?? new(default, int.MinValue, -Position.Z, SceneObject.Id);

    /// <summary>The colliders at a point of the world, front first.</summary>
    public static List<Collider> At(Vector2 world, List<Collider>? into = null, string? stage = null)
    {
        into ??= [];
        foreach (var collider in All.Sweep())
        {
            if (collider.SceneObject.Stage == stage && collider.Contains(world))
                into.Add(collider);
        }

        into.Sort(static (a, b) => a.priority != b.priority ? b.priority.CompareTo(a.priority) : b.Depth.CompareTo(a.Depth));
        return into;
    }

    public bool Contains(Vector2 world) =>
        Matrix3x2.Invert(SceneObject.LocalToWorld, out var toLocal) && ContainsLocal(Vector2.Transform(world, toLocal) - offset);

    protected abstract bool ContainsLocal(Vector2 point);

    private protected sealed override void Enlist() => All.Add(this);
}

public sealed class BoxCollider : Collider
{
    public Vector2 size = Vector2.One;

    protected override Rect LocalBounds => Rect.FromCenter(Vector2.Zero, size);

    protected override bool ContainsLocal(Vector2 point) => LocalBounds.Contains(point);
}

public sealed class CircleCollider : Collider
{
    public float radius = 0.5f;

    protected override Rect LocalBounds => Rect.FromCenter(Vector2.Zero, new Vector2(2 * radius));

    protected override bool ContainsLocal(Vector2 point) => point.LengthSquared() <= radius * radius;
}

public sealed class PolygonCollider : Collider
{
    public Vector2[] points = [];

    protected override Rect LocalBounds => Rect.Around(points);

    protected override bool ContainsLocal(Vector2 point)
    {
        // A ray from a point inside crosses the outline an odd number of times.
        var inside = false;
        for (int i = 0, previous = points.Length - 1; i < points.Length; previous = i++)
        {
            var (a, b) = (points[i], points[previous]);
            inside ^= a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y));
        }

        return inside;
    }
}
