namespace Larkspur.Engine.Art.Solids;

public enum SolidShape { Box, Cylinder, Ball, Ring, Flat }

public enum SolidAxis { X, Y, Z }

/// <summary>The tall side of a wedge, or the axis along which the ridge of a gable runs.</summary>
public enum WedgeTop { MinusX, PlusX, MinusY, PlusY, RidgeX, RidgeY }

/// <summary>
/// One coloured shape, measured in floor tiles. It is centred on its own origin; <see cref="Placement"/> carries it off.
/// </summary>
public sealed record Solid(SolidShape Shape, Vector3 Half, Matrix4x4 Placement, Color Color)
{
    /// <summary>The radius of its edges.</summary>
    public float Round { get; init; }

    /// <summary>The wall thickness of a vessel that is open at the top; 0 for a full solid.</summary>
    public float Hollow { get; init; }

    /// <summary>How far the top is drawn in at -x, +x, -y and +y. A cylinder uses the first for its radius.</summary>
    public Vector4 Inset { get; init; }

    /// <summary>The corners of a flat shape that is no rectangle.</summary>
    public Vector2[]? Outline { get; init; }

    public Stripes? Stripes { get; init; }

    /// <summary>Shines by itself, so that neither light nor shade touches it.</summary>
    public bool Glow { get; init; }

    public Vector3 Center => Placement.Translation;

    public Solid Transformed(Matrix4x4 by) => this with { Placement = Placement * by };

    public Solid Moved(Vector3 by) => Transformed(Matrix4x4.CreateTranslation(by));

    /// <summary>A box from its back bottom corner and its sizes.</summary>
    public static Solid Box(float x, float y, float z, float width, float depth, float height, Color color)
    {
        var half = new Vector3(width, depth, height) / 2;
        return new(SolidShape.Box, Vector3.Abs(half), Matrix4x4.CreateTranslation(new Vector3(x, y, z) + half), color);
    }

    public static Solid Wedge(float x, float y, float z, float width, float depth, float height, Color color, WedgeTop top) =>
        Box(x, y, z, width, depth, height, color) with
        {
            Inset = top switch
            {
                WedgeTop.MinusX => new(0, width, 0, 0),
                WedgeTop.PlusX => new(width, 0, 0, 0),
                WedgeTop.MinusY => new(0, 0, 0, depth),
                WedgeTop.PlusY => new(0, 0, depth, 0),
                WedgeTop.RidgeX => new(0, 0, depth / 2, depth / 2),
                _ => new(width / 2, width / 2, 0, 0),
            },
        };

    /// <summary>A cylinder from the centre of its base; <paramref name="tip"/> is the radius at the far end.</summary>
    public static Solid Cylinder(
        float x, float y, float z, float radius, float length, Color color, SolidAxis axis = SolidAxis.Z, float? tip = null) =>
        Rod(new(x, y, z), new Vector3(x, y, z) + Unit(axis) * length, radius, color, tip);

    public static Solid Rod(Vector3 from, Vector3 to, float radius, Color color, float? tip = null) =>
        new(SolidShape.Cylinder, new(radius, radius, Vector3.Distance(from, to) / 2), Frame(to - from, (from + to) / 2), color)
        {
            Inset = new(radius - (tip ?? radius), 0, 0, 0),
        };

    public static Solid Ball(float x, float y, float z, float radius, Color color) => Ball(new(x, y, z), new(radius), color);

    public static Solid Ball(Vector3 center, Vector3 radii, Color color) =>
        new(SolidShape.Ball, radii, Matrix4x4.CreateTranslation(center), color);

    public static Solid Ring(
        float x, float y, float z, float radius, float thickness, Color color, SolidAxis axis = SolidAxis.Z) =>
        new(SolidShape.Ring, new(radius + thickness, radius + thickness, thickness), Frame(Unit(axis), new(x, y, z)), color);

    /// <summary>A level rectangle.</summary>
    public static Solid Flat(float x, float y, float z, float width, float depth, Color color) =>
        Flat(x, y, z, width, depth, 0, color);

    /// <summary>A rectangle given like a box, one of whose sizes is 0.</summary>
    public static Solid Flat(float x, float y, float z, float width, float depth, float height, Color color)
    {
        var half = new Vector3(width, depth, height) / 2;
        var normal = height == 0 ? Vector3.UnitZ : depth == 0 ? Vector3.UnitY : Vector3.UnitX;
        var frame = Frame(normal, new Vector3(x, y, z) + half);
        return new(SolidShape.Flat, Vector3.Abs(Vector3.TransformNormal(half, Matrix4x4.Transpose(frame))), frame, color);
    }

    public static Solid Disc(float x, float y, float z, float radius, Color color, SolidAxis axis = SolidAxis.Z) =>
        new(SolidShape.Flat, new(radius, radius, 0), Frame(Unit(axis), new(x, y, z)), color) { Round = radius };

    /// <summary>A flat shape through three or more points of one plane.</summary>
    public static Solid Polygon(Color color, params Vector3[] points)
    {
        Vector3 normal = default, sum = default;
        for (int i = 0; i < points.Length; i++)
        {
            normal += Vector3.Cross(points[i] - points[0], points[(i + 1) % points.Length] - points[0]);
            sum += points[i];
        }
        var frame = Frame(normal, sum / points.Length);
        Matrix4x4.Invert(frame, out var toLocal);
        var outline = Array.ConvertAll(points, point => Vector3.Transform(point, toLocal).AsVector2());
        var half = outline.Aggregate(Vector2.Zero, (most, point) => Vector2.Max(most, Vector2.Abs(point)));
        return new(SolidShape.Flat, new(half, 0), frame, color) { Outline = outline };
    }

    private static Vector3 Unit(SolidAxis axis) =>
        axis switch { SolidAxis.X => Vector3.UnitX, SolidAxis.Y => Vector3.UnitY, _ => Vector3.UnitZ };

    /// <summary>Axes at <paramref name="origin"/> whose z points along <paramref name="up"/> and whose x lies level.</summary>
    private static Matrix4x4 Frame(Vector3 up, Vector3 origin)
    {
        var z = up == default ? Vector3.UnitZ : Vector3.Normalize(up);
        var x = MathF.Abs(z.Z) > 0.9999f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(Vector3.UnitZ, z));
        var y = Vector3.Cross(z, x);
        return new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, origin.X, origin.Y, origin.Z, 1);
    }
}
