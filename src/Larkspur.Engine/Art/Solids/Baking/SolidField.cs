/*
 * Measures a solid as a signed distance, and finds where a ray first meets it by walking along the
 * ray in steps drawn from that distance. The constructor works out rounding, lean and bounding box
 * once, and nothing changes afterwards. Cast and Normal sample Distance, except that flat shapes,
 * and the normal of a full ball, have a direct formula. Points and directions must be in the
 * solid's own axes, with its middle at the origin.
 */
using System.Runtime.CompilerServices;

namespace Larkspur.Engine.Art.Solids.Baking;

/// <summary>The geometry of a solid in its own axes: the distance to its surface, and where a ray meets it.</summary>
internal readonly struct SolidField
{
    private const float Touch = 3e-4f;

    private readonly SolidShape _shape;
    private readonly Vector3 _half;
    private readonly float _round, _hollow, _thinnest;
    private readonly Vector2[]? _outline;

    // The four sides lean in by _lean for each tile of height; _upright turns a level gap into a true distance.
    private readonly Vector4 _lean, _upright;

    public SolidField(Solid solid)
    {
        (_shape, _half, _hollow, _outline) = (solid.Shape, solid.Half, solid.Hollow, solid.Outline);
        _thinnest = MathF.Min(MathF.Min(_half.X, _half.Y), _shape == SolidShape.Flat ? float.MaxValue : _half.Z);
        _round = MathF.Min(solid.Round, _thinnest);
        // An inset of 0.3 over a full height of 0.4 leans 0.75 per tile, and _upright is then 1 /
        // sqrt(1 + 0.5625) = 0.8.
        _lean = _half.Z > 0 ? solid.Inset / (2 * _half.Z) : default;
        _upright = Vector4.One / Vector4.SquareRoot(Vector4.One + _lean * _lean);

        // A negative inset makes the top wider than the base, so the box must grow by it or Cast
        // would clip the flare.
        var flare = Vector4.Max(-solid.Inset, default);
        float wider = MathF.Max(flare.X, flare.Y);
        Extent = _half + new Vector3(wider, _shape == SolidShape.Cylinder ? wider : MathF.Max(flare.Z, flare.W), 0);
    }

    /// <summary>Half the size of the box that holds it.</summary>
    public Vector3 Extent { get; }

    public bool IsConvex => _hollow == 0 && _shape != SolidShape.Ring;

    /// <summary>Negative inside. Exact over the faces, a close guess off the edges.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector3 point)
    {
        float outer = OuterDistance(point);
        if (_hollow == 0)
            return outer;
        // Above the middle the inner wall goes straight up, which opens the top.
        float inner = _shape == SolidShape.Ball || point.Z < 0
            ? OuterDistance(point with { Z = MathF.Min(point.Z, 0) })
            : Sides(point);
        // Only what lies within _hollow of the outer wall stays solid. Below the middle, with a
        // wall of 0.1, a point 0.3 deep gets -(-0.3 + 0.1) = 0.2 and is in the open, while one
        // 0.05 deep stays at -0.05.
        return MathF.Max(outer, -(inner + _hollow));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector3 Normal(Vector3 point)
    {
        const float Step = 1e-3f;
        if (_shape == SolidShape.Flat)
            return Vector3.UnitZ;
        if (_shape == SolidShape.Ball && _hollow == 0)
            return Vector3.Normalize(point / (_half * _half));

        // The four offsets add up to zero, so the distance itself cancels out and its slope is
        // left.
        Vector3 a = new(1, -1, -1), b = new(-1, -1, 1), c = new(-1, 1, -1), d = Vector3.One;
        var slope = a * Distance(point + a * Step) + b * Distance(point + b * Step)
            + c * Distance(point + c * Step) + d * Distance(point + d * Step);
        return slope == default ? Vector3.UnitZ : Vector3.Normalize(slope);
    }

    /// <summary>
    /// How far along a ray of unit direction the surface lies, when that is less than <paramref name="limit"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Cast(Vector3 origin, Vector3 direction, float limit, out float along)
    {
        if (_shape == SolidShape.Flat)
        {
            along = -origin.Z / direction.Z;
            return along < limit && FlatHolds((origin + direction * along).AsVector2());
        }

        // The ray is clipped to the box, so the walk starts where it enters, which may be behind
        // the origin at a negative distance.
        Vector3 low = (-Extent - origin) / direction, high = (Extent - origin) / direction;
        Vector3 enter = Vector3.MinNative(low, high), leave = Vector3.MaxNative(low, high);
        along = float.MaxNative(enter.X, float.MaxNative(enter.Y, enter.Z));
        limit = float.MinNative(float.MinNative(limit, leave.X), float.MinNative(leave.Y, leave.Z));

        float lastGap = 0, stride = 0;
        for (int step = 0; step < 64 && along <= limit; step++)
        {
            float gap = Distance(origin + direction * along);
            if (gap < Touch)
                return true;
            // The secant needs two gaps, so the first stride is 0.9 of the gap. Falling from 0.5
            // to 0.3 over a stride of 0.45 makes the next one 0.45 * 0.3 / 0.2 = 0.675. A convex
            // distance that has stopped falling will not fall again, so that ray has missed.
            if (step == 0 || !IsConvex)
                stride = gap * 0.9f;
            else if (gap < lastGap)
                stride *= gap / (lastGap - gap); // The secant of a convex distance never overshoots.
            else
                return false;
            lastGap = gap;
            along += stride;
        }
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float OuterDistance(Vector3 point) => _shape switch
    {
        SolidShape.Ball => BallDistance(point),
        SolidShape.Ring => new Vector2(point.AsVector2().Length() - _half.X + _half.Z, point.Z).Length() - _half.Z,
        _ => Rounded(new(SideGaps(point), MathF.Abs(point.Z) - _half.Z)),
    };

    /// <summary>
    /// Scaling by the shortest half axis keeps this from exceeding the true distance outside: with
    /// halves 2, 1 and 1, a point at x = 4 gets 1, though the surface is 2 away.
    /// </summary>
    private float BallDistance(Vector3 point) => ((point / _half).Length() - 1) * _thinnest;

    private float Sides(Vector3 point) => Rounded(new(SideGaps(point), -1e3f));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector2 SideGaps(Vector3 point)
    {
        float height = point.Z + _half.Z;
        if (_shape == SolidShape.Cylinder)
            return new((point.AsVector2().Length() - _half.X + _lean.X * height) * _upright.X, -1e3f);
        var atBase = new Vector4(-point.X - _half.X, point.X - _half.X, -point.Y - _half.Y, point.Y - _half.Y);
        var gaps = (atBase + _lean * height) * _upright;
        return new(float.MaxNative(gaps.X, gaps.Y), float.MaxNative(gaps.Z, gaps.W));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float Rounded(Vector3 gaps)
    {
        // Shrinks the shape by the rounding, which is given back at the end. On a sharp edge with
        // a rounding of 0.1, two gaps of 0 become 0.1 each, so the point is 0.141 - 0.1 = 0.041
        // outside.
        gaps += new Vector3(_round);
        float widest = float.MaxNative(gaps.X, float.MaxNative(gaps.Y, gaps.Z));
        return (widest > 0 ? Vector3.MaxNative(gaps, default).Length() : widest) - _round;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool FlatHolds(Vector2 point)
    {
        var gaps = Vector2.Abs(point) - _half.AsVector2();
        if (!(gaps.X <= 0 && gaps.Y <= 0))
            return false;
        if (_outline is null)
            return Rounded(new(gaps, -1e3f)) <= 0;

        // Each edge crossed to the right of the point flips the answer, and starting from the last
        // point closes the outline. A level edge fails the first test, so the division never meets
        // a zero divisor.
        bool inside = false;
        var from = _outline[^1];
        foreach (var to in _outline)
        {
            if (from.Y > point.Y != to.Y > point.Y && point.X < from.X + (to.X - from.X) * (point.Y - from.Y) / (to.Y - from.Y))
                inside = !inside;
            from = to;
        }
        return inside;
    }
}
