using System.Runtime.CompilerServices;

namespace Larkspur.Engine.Art.Solids.Baking;

/// <summary>A solid made ready for baking: its inverse placement, and the parts of the picture that it can touch.</summary>
internal sealed class PlacedSolid
{
    /// <summary>From the viewer into the scene.</summary>
    public static readonly Vector3 Sight = Vector3.Normalize(-Vector3.One);

    private readonly SolidField _field;
    private readonly Matrix4x4 _toLocal;
    private readonly Vector3 _localSight, _min, _max, _shadowShift;
    private readonly float _scale;
    private readonly int _shadowSlices;

    // Its picture's bounds along the floor's axes, which fit a long wall far better than upright ones do.
    private readonly Patch _slantedArea = Patch.Empty;

    public PlacedSolid(Solid solid)
    {
        Solid = solid;
        _field = new SolidField(solid);
        Matrix4x4.Invert(solid.Placement, out _toLocal);
        _scale = Vector3.TransformNormal(Vector3.UnitX, solid.Placement).Length();
        _localSight = Vector3.TransformNormal(Sight, _toLocal) * _scale;

        (_min, _max) = (new(float.MaxValue), new(float.MinValue));
        foreach (var corner in Corners())
            (_min, _max) = (Vector3.Min(_min, corner), Vector3.Max(_max, corner));
        foreach (var point in SolidOutline.Of(solid))
            (Area, _slantedArea) = (Area.With(point), _slantedArea.With(Iso.ToTile(point)));

        Shades = solid.Shape != SolidShape.Flat && solid.Color.A >= 1;
        bool isTrinket = _min.Z > 0.2f && Vector2.Distance(_min.XY(), _max.XY()) < 0.2f;
        if (!Shades || isTrinket || _max.Z <= 0.03f)
            return;

        // A solid that leans has another outline at each height.
        float upright = MathF.Abs(solid.Placement.M33) / _scale;
        _shadowSlices = upright is > 0.02f and < 0.98f ? 7 : 1;
        _shadowShift = SolidLight.ShadowShift(solid.Center.Z);
        foreach (var corner in Corners())
            ShadowArea = ShadowArea.With(Iso.ToWorld(corner with { Z = 0 } + _shadowShift));
        ShadowArea = ShadowArea.Grown(SolidLight.ShadowBlur);
    }

    public Solid Solid { get; }

    public Patch Area { get; } = Patch.Empty;

    public Patch ShadowArea { get; } = Patch.Empty;

    /// <summary>Glass and flat shapes darken nothing.</summary>
    public bool Shades { get; }

    public bool IsConvex => _field.IsConvex;

    public bool Reaches(Patch patch) => Area.Meets(patch) && _slantedArea.Meets(new Patch(
        new(Iso.ToTile(new(patch.Min.X, patch.Max.Y)).X, Iso.ToTile(patch.Max).Y),
        new(Iso.ToTile(new(patch.Max.X, patch.Min.Y)).X, Iso.ToTile(patch.Min).Y)));

    /// <summary>
    /// Follows the line of sight through a point of the floor; <paramref name="depth"/> grows away from the viewer.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Cast(Vector3 floor, float limit, out float depth)
    {
        bool hit = _field.Cast(Vector3.Transform(floor, _toLocal), _localSight, limit / _scale, out depth);
        depth *= _scale;
        return hit;
    }

    /// <summary>The paint and the outward normal at a point of its surface.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Color Surface(Vector3 point, out Vector3 normal)
    {
        var local = Vector3.Transform(point, _toLocal);
        normal = Vector3.TransformNormal(_field.Normal(local), Solid.Placement) / _scale;
        if (Solid.Shape == SolidShape.Flat && Vector3.Dot(normal, Sight) > 0)
            normal = -normal;
        return Solid.Stripes is { } stripes && stripes.Cover(local, Solid.Half) ? stripes.Color : Solid.Color;
    }

    /// <summary>The distance to its surface, or <paramref name="limit"/> when that is less.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Distance(Vector3 point, float limit)
    {
        float toBoxSquared = Vector3.DistanceSquared(point, Vector3.ClampNative(point, _min, _max));
        if (toBoxSquared > limit * limit)
            return limit;
        float distance = _field.Distance(Vector3.Transform(point, _toLocal)) * _scale;
        return float.MinNative(limit, toBoxSquared > 0 ? float.MaxNative(MathF.Sqrt(toBoxSquared), distance) : distance);
    }

    /// <summary>How much of its shadow lies on a point of the floor, from 0 to 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Shadow(Vector3 floor)
    {
        const float Blur = SolidLight.ShadowBlur;
        float gap = Blur;
        for (int slice = 0; slice < _shadowSlices && gap > 0; slice++)
            gap = Distance(floor with { Z = float.Lerp(_min.Z, _max.Z, (slice + 0.5f) / _shadowSlices) } - _shadowShift, gap);
        float cover = Math.Clamp(1 - gap / Blur, 0, 1);
        return cover * cover * (3 - 2 * cover);
    }

    private IEnumerable<Vector3> Corners() => Enumerable.Range(0, 8).Select(i =>
        Vector3.Transform(_field.Extent * new Vector3((i & 1) * 2 - 1, (i & 2) - 1, (i & 4) / 2 - 1), Solid.Placement));
}
