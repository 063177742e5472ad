namespace Larkspur.Engine.Art.Figures;

/// <summary>A <see cref="Lump"/> placed in the view, ready to be met by rays that run straight into the picture.</summary>
internal sealed class TracedLump
{
    private readonly Lump _lump;
    private readonly Matrix4x4 _toLocal, _normalToView;
    private readonly Vector3 _ray;
    private readonly Plane? _water;

    public TracedLump(Lump lump, Matrix4x4 boneToView, Color color, Plane? water)
    {
        var toView = lump.Placement * boneToView;
        Matrix4x4.Invert(toView, out _toLocal);
        (_lump, Color, _normalToView) = (lump, color, Matrix4x4.Transpose(_toLocal));
        _ray = Vector3.TransformNormal(-Vector3.UnitZ, _toLocal);
        _water = water is { } plane ? Plane.Transform(plane, _toLocal) : null;
        var half = new Vector2(Reach(new(toView.M11, toView.M21, toView.M31)), Reach(new(toView.M12, toView.M22, toView.M32)));
        Bounds = Rect.FromCenter(toView.Translation.XY(), 2 * half);
    }

    public Color Color { get; }
    public Rect Bounds { get; }

    /// <summary>Finds where the ray through a point of the picture enters the shape.</summary>
    /// <param name="depth">The nearest hit so far; only a nearer one counts, and replaces it.</param>
    public bool Meet(Vector2 point, ref float depth, ref Vector3 normal)
    {
        var ray = new Stretch(Vector3.Transform(point.WithZ(), _toLocal), _ray);
        switch (_lump.Kind)
        {
            case LumpKind.Ball:
                ray.KeepInBall();
                break;
            case LumpKind.Cone:
                ray.KeepBetween(Vector3.UnitZ);
                ray.KeepInCone(_lump.Tip);
                break;
            default:
                ray.KeepBetween(Vector3.UnitX);
                ray.KeepBetween(Vector3.UnitY);
                ray.KeepBetween(Vector3.UnitZ);
                break;
        }

        if (_lump.Cut is { } cut)
            ray.KeepInFront(cut);
        if (_water is { } water)
            ray.KeepInFront(water);
        if (ray.Enter > ray.Leave || ray.Enter >= depth)
            return false;

        (depth, normal) = (ray.Enter, Vector3.TransformNormal(ray.Normal, _normalToView));
        return true;
    }

    /// <summary>How far the unit shape reaches along one axis of the view.</summary>
    private float Reach(Vector3 axis) => _lump.Kind switch
    {
        LumpKind.Ball => axis.Length(),
        LumpKind.Cone => axis.XY().Length() * MathF.Max(1, _lump.Tip) + MathF.Abs(axis.Z),
        _ => Vector3.Dot(Vector3.Abs(axis), Vector3.One),
    };

    /// <summary>The stretch of a ray that lies inside everything it has been kept in. All the shapes are convex, so it is one
    /// piece.</summary>
    private struct Stretch(Vector3 origin, Vector3 direction)
    {
        public float Enter { get; private set; } = -1000;
        public float Leave { get; private set; } = 1000;
        public Vector3 Normal { get; private set; }

        public void KeepInFront(Plane plane)
        {
            float height = Plane.DotCoordinate(plane, origin), climb = Plane.DotNormal(plane, direction);
            if (climb > 0)
                EnterAt(-height / climb, -plane.Normal);
            else if (climb < 0 || height < 0)
                Leave = MathF.Min(Leave, climb < 0 ? -height / climb : float.MinValue);
        }

        public void KeepBetween(Vector3 axis)
        {
            KeepInFront(new Plane(axis, 1));
            KeepInFront(new Plane(-axis, 1));
        }

        public void KeepInBall()
        {
            float a = direction.LengthSquared(), b = Vector3.Dot(origin, direction);
            var root = MathF.Sqrt(b * b - a * (origin.LengthSquared() - 1));
            Leave = root >= 0 ? (-b + root) / a : float.MinValue;
            EnterAt((-b - root) / a, origin + direction * ((-b - root) / a));
        }

        /// <summary>The radius is 1 at z = -1 and <paramref name="tip"/> at z = 1. The ray must already be kept between the
        /// two.</summary>
        public void KeepInCone(float tip)
        {
            var taper = (tip - 1) / 2;
            float radius = (tip + 1) / 2 + taper * origin.Z, growth = taper * direction.Z;
            var a = direction.XY().LengthSquared() - growth * growth + 1e-6f;
            var b = Vector2.Dot(origin.XY(), direction.XY()) - radius * growth;
            var root = MathF.Sqrt(b * b - a * (origin.XY().LengthSquared() - radius * radius));

            // A ray steeper than the cone's side crosses it only once: inwards if the cone widens along the ray.
            float entry = (-b - root) / a, exit = (-b + root) / a;
            if (float.IsNaN(root))
                Leave = float.MinValue;
            if (a > 0 || growth > 0)
                EnterAt(entry, new Vector3((origin + direction * entry).XY(), -taper * (radius + growth * entry)));
            if ((a > 0 || growth < 0) && exit < Leave)
                Leave = exit;
        }

        private void EnterAt(float distance, Vector3 normal)
        {
            if (distance > Enter)
                (Enter, Normal) = (distance, normal);
        }
    }
}
