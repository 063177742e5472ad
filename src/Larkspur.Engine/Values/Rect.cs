/*
 * Stores a corner and a size, and derives the other edges, the centre and new rectangles from
 * them. Union, Intersect, Around and FromCenter work on corners and go through FromMinMax, which
 * does not sort them, so a width or height can turn out negative. IsEmpty tells such a result.
 */
namespace Larkspur.Engine.Values;

/// <summary>An upright rectangle with y pointing up, so (<see cref="X"/>, <see cref="Y"/>) is its bottom left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect FromCenter(Vector2 center, Vector2 size) => FromMinMax(center - size / 2, center + size / 2);

    /// <summary>
    /// The smallest rectangle around the points. A single point gives zero size, and no points give
    /// the default rectangle at the origin.
    /// </summary>
    public static Rect Around(params ReadOnlySpan<Vector2> points)
    {
        if (points.IsEmpty)
            return default;

        Vector2 min = points[0], max = min;
        foreach (var point in points)
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        return FromMinMax(min, max);
    }

    /// <summary>
    /// All four edges count as inside, so a point on a shared edge lies in both neighbours.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;

    /// <summary>Rectangles that only touch count as overlapping.</summary>
    public bool Overlaps(Rect other) => X <= other.Right && other.X <= Right && Y <= other.Top && other.Y <= Top;

    /// <summary>
    /// An empty rectangle still counts by its corners, so a union with the default one stretches to
    /// the origin.
    /// </summary>
    public Rect Union(Rect other) => FromMinMax(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// Rectangles that lie apart give a negative size: spans 0 to 2 and 5 to 6 give X 5 and width
    /// -3.
    /// </summary>
    public Rect Intersect(Rect other) => FromMinMax(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Inflate(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    public Rect Offset(Vector2 by) => this with { X = X + by.X, Y = Y + by.Y };

    /// <summary>The upright rectangle around this one after it has been transformed.</summary>
    public Rect Transform(in Matrix3x2 matrix) => FromCenter(
        Vector2.Transform(Center, matrix),
        new Vector2(
            MathF.Abs(matrix.M11 * Width) + MathF.Abs(matrix.M21 * Height),
            MathF.Abs(matrix.M12 * Width) + MathF.Abs(matrix.M22 * Height)));
}
