/*
 * Computes angles, signs, changed vectors and point tests from the arguments alone, with no shared
 * state.
 */
namespace Larkspur.Core.Framework.Support;

public static partial class Utility
{
    /// <summary>Degrees, counter-clockwise from +x. With flipX a direction to the left is first turned round.</summary>
    public static float DirToAngle(Vector2 direction, bool flipX = false)
    {
        // For a mirrored sprite: (-1, 1) becomes (1, -1) and gives -45 instead of 135, so the
        // result stays within -90 to 90.
        if (flipX && direction.X < 0)
            direction = -direction;
        return float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));
    }

    /// <summary>
    /// Zero counts as negative and gives -1.
    /// </summary>
    public static float SignDir(float value) => value > 0 ? 1 : -1;

    public static Vector2 Set(Vector2 vector, float? x = null, float? y = null) => new(x ?? vector.X, y ?? vector.Y);

    public static Vector3 SetNew(Vector3 vector, float? x = null, float? y = null, float? z = null) =>
        new(x ?? vector.X, y ?? vector.Y, z ?? vector.Z);

    public static bool IsZero(Vector2 vector) => vector == Vector2.Zero;

    /// <summary>Whether either component is further from 0 than the limit.</summary>
    public static bool IsGreaterThan(Vector2 vector, float limit) => Math.Abs(vector.X) > limit || Math.Abs(vector.Y) > limit;

    /// <summary>By the even-odd rule.</summary>
    public static bool ContainsPoint(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        var inside = false;
        // Starting with the last corner as the previous one closes the outline; an empty polygon
        // gives false.
        for (int i = 0, previous = polygon.Length - 1; i < polygon.Length; previous = i++)
        {
            var (a, b) = (polygon[i], polygon[previous]);
            // Only an edge with its ends on different sides of the point's height counts, which
            // also keeps the divisor from being 0. In the square from (0, 0) to (2, 2), the point
            // (1, 1) has just the edge at x = 2 to its right: one flip, inside.
            if ((a.Y <= point.Y) != (b.Y <= point.Y) && point.X < a.X + (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y))
                inside = !inside;
        }
        return inside;
    }
}
