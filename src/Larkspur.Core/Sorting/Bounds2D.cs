using System.Globalization;

namespace Larkspur.Core.Sorting;

/// <summary>An upright box in world units.</summary>
public record struct Bounds2D(float minX, float minY, float maxX, float maxY)
{
    public Bounds2D(Rect box) : this(box.Left, box.Bottom, box.Right, box.Top)
    {
    }

    /// <summary>A box around the origin.</summary>
    public Bounds2D(Vector2 halfExtents) : this(-halfExtents.X, -halfExtents.Y, halfExtents.X, halfExtents.Y)
    {
    }

    public readonly Vector2 Center => new(minX + (maxX - minX) / 2, minY + (maxY - minY) / 2);

    public readonly Vector3 Size => new(maxX - minX, maxY - minY, 0);

    public void AddPos(Vector2 position) =>
        this = new(minX + position.X, minY + position.Y, maxX + position.X, maxY + position.Y);

    /// <summary>Boxes that only touch intersect too.</summary>
    public readonly bool Intersects(in Bounds2D other) =>
        // No short cut: the sorter asks this some 100,000 times a frame, and a mispredicted branch costs more than a comparison.
        !((other.maxX < minX) | (other.minX > maxX) | (maxY < other.minY) | (other.maxY < minY));

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"Min: ({minX}, {minY})  Max: ({maxX}, {maxY})");
}
