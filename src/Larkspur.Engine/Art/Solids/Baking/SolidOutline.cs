/*
 * Projects points that enclose each solid into the picture plane and wraps them in a convex hull.
 * Of gives the loose points of one solid, taking a ball as an ellipse and anything else by its
 * corners. Around sorts the points of all the solids and joins two half hulls.
 */
namespace Larkspur.Engine.Art.Solids.Baking;

/// <summary>Points of the picture plane that enclose a solid closely, in world units.</summary>
internal static class SolidOutline
{
    private const int Sides = 12;

    /// <summary>
    /// Dividing by cos(15°) = 0.966 moves the corners out to 1.035, so that the sides touch the
    /// circle instead of cutting into it.
    /// </summary>
    private static readonly Vector2[] AroundCircle = [.. Enumerable.Range(0, Sides).Select(i =>
        new Vector2(MathF.Cos(i * MathF.Tau / Sides), MathF.Sin(i * MathF.Tau / Sides)) / MathF.Cos(MathF.PI / Sides))];

    public static IEnumerable<Vector2> Of(Solid solid) => solid.Shape == SolidShape.Ball
        ? OfBall(solid)
        : Corners(solid).Select(corner => Iso.ToWorld(Vector3.Transform(corner, solid.Placement)));

    /// <summary>The convex hull of several solids, anticlockwise.</summary>
    public static Vector2[] Around(IEnumerable<Solid> solids)
    {
        var points = solids.SelectMany(Of).OrderBy(point => point.X).ThenBy(point => point.Y).ToList();
        // Both passes need sorted points: the first runs left to right along the bottom, the
        // second back along the top.
        return [.. HalfHull(points), .. HalfHull(Enumerable.Reverse(points))];
    }

    private static IEnumerable<Vector3> Corners(Solid solid)
    {
        var (half, inset) = (solid.Half, solid.Inset);
        if (solid.Outline is { } outline)
            return outline.Select(point => new Vector3(point, 0));
        if (solid.Shape is SolidShape.Cylinder or SolidShape.Ring)
        {
            return AroundCircle.SelectMany(point =>
                new Vector3[] { new(point * half.X, -half.Z), new(point * (half.X - inset.X), half.Z) });
        }

        return
        [
            -half, half * new Vector3(1, -1, -1), half * new Vector3(-1, 1, -1), half with { Z = -half.Z },
            new(inset.X - half.X, inset.Z - half.Y, half.Z), new(half.X - inset.Y, inset.Z - half.Y, half.Z),
            new(inset.X - half.X, half.Y - inset.W, half.Z), new(half.X - inset.Y, half.Y - inset.W, half.Z),
        ];
    }

    // A ball is seen as an ellipse: a circle sheared so that it reaches as far along x and y as the three projected radii do.
    private static IEnumerable<Vector2> OfBall(Solid ball)
    {
        Vector2 Seen(Vector3 axis) => Iso.ToWorld(Vector3.TransformNormal(axis * ball.Half, ball.Placement));
        Vector2 a = Seen(Vector3.UnitX), b = Seen(Vector3.UnitY), c = Seen(Vector3.UnitZ), center = Iso.ToWorld(ball.Center);
        Vector3 xs = new(a.X, b.X, c.X), ys = new(a.Y, b.Y, c.Y);
        // With xs = (3, 4, 0) and ys = (0, 5, 0), width is 5, shear 20 / 5 = 4 and height sqrt(25
        // - 16) = 3, so the ellipse reaches 5 along both axes.
        float width = xs.Length(), shear = Vector3.Dot(xs, ys) / width;
        float height = MathF.Sqrt(MathF.Max(0, ys.LengthSquared() - shear * shear));
        return AroundCircle.Select(point => center + new Vector2(width * point.X, shear * point.X + height * point.Y));
    }

    private static IEnumerable<Vector2> HalfHull(IEnumerable<Vector2> sorted)
    {
        List<Vector2> hull = [];
        foreach (var point in sorted)
        {
            // Drops the last point unless the path turns left there, so points along a straight
            // line go too.
            while (hull is [.., var before, var last] && Vector2.Cross(last - before, point - before) <= 0)
                hull.RemoveAt(hull.Count - 1);
            hull.Add(point);
        }
        // The last point begins the other half, so it is left out here.
        return hull.SkipLast(1);
    }
}
