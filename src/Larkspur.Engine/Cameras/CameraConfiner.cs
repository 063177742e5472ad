namespace Larkspur.Engine.Cameras;

/// <summary>Keeps the edges of the virtual camera on its object within the bounds of a shape.</summary>
public sealed class CameraConfiner : Component
{
    public Collider? shape;

    /// <summary>A view that is wider or taller than the bounds is centred on them in that direction.</summary>
    public Vector2 Confine(Vector2 center, Vector2 halfView)
    {
        if (!shape.IsAlive())
            return center;

        var bounds = shape.Bounds;
        var slack = Vector2.Max(bounds.Size / 2 - halfView, Vector2.Zero);
        return Vector2.Clamp(center, bounds.Center - slack, bounds.Center + slack);
    }
}
