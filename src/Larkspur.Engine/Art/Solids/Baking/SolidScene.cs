using System.Runtime.CompilerServices;

namespace Larkspur.Engine.Art.Solids.Baking;

internal readonly record struct CreaseSample(PlacedSolid? Solid, Vector3 Normal, float Crease);

/// <summary>What one sprite shows. Each list holds only the solids that can touch the part of the picture in question.</summary>
/// <param name="Drawn">The solids to be seen; where two share a surface, the later one wins.</param>
/// <param name="Hiders">Solids of another sprite that cut away whatever lies behind them.</param>
/// <param name="Shaders">Solids that darken the creases beside them.</param>
/// <param name="Casters">Solids that throw a shadow on the floor.</param>
internal sealed record SolidScene(PlacedSolid[] Drawn, PlacedSolid[] Hiders, PlacedSolid[] Shaders, PlacedSolid[] Casters)
{
    private const float SameSurface = 2e-3f;

    public bool IsEmpty => Drawn.Length == 0 && Casters.Length == 0;

    public Patch Area => Drawn.Select(solid => solid.Area)
        .Concat(Casters.Select(solid => solid.ShadowArea))
        .Aggregate(Patch.Empty, (all, next) => all.With(next));

    public SolidScene Within(Patch patch)
    {
        var reach = patch.Grown(1.7f * SolidLight.CreaseReach);
        var drawn = Array.FindAll(Drawn, solid => solid.Reaches(patch));
        return new(
            drawn,
            drawn.Length == 0 ? [] : Array.FindAll(Hiders, solid => solid.Reaches(patch)),
            drawn.Length == 0 ? [] : Array.FindAll(Shaders, solid => solid.Reaches(reach)),
            Array.FindAll(Casters, solid => solid.ShadowArea.Meets(patch)));
    }

    /// <summary>The premultiplied colour seen at a point of the picture.</summary>
    /// <param name="last">The crease at an earlier point of the same pixel. It is too soft to need finding again.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector4 See(Vector2 at, ref CreaseSample last)
    {
        var floor = new Vector3(Iso.ToTile(at), 0);
        float nearest = 1e6f;
        foreach (var hider in Hiders)
        {
            if (hider.Area.Holds(at) && hider.Cast(floor, nearest, out float depth))
                nearest = depth;
        }

        PlacedSolid? seen = null;
        bool glass = false;
        foreach (var solid in Drawn)
        {
            if (solid.Solid.Color.A < 1)
                glass = true;
            else if (solid.Area.Holds(at) && solid.Cast(floor, nearest + SameSurface, out float depth))
                (seen, nearest) = (solid, depth);
        }

        var color = seen is null ? Shadow(floor) : Paint(seen, floor + PlacedSolid.Sight * nearest, ref last);
        return glass ? Glaze(color, at, floor, nearest) : color;
    }

    private Vector4 Glaze(Vector4 color, Vector2 at, Vector3 floor, float nearest)
    {
        CreaseSample last = default;
        foreach (var solid in Drawn)
        {
            if (solid.Solid.Color.A < 1 && solid.Area.Holds(at) && solid.Cast(floor, nearest + SameSurface, out float depth))
            {
                var pane = Paint(solid, floor + PlacedSolid.Sight * depth, ref last);
                color = pane + color * (1 - pane.W);
            }
        }
        return color;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Vector4 Paint(PlacedSolid solid, Vector3 point, ref CreaseSample last)
    {
        var paint = solid.Surface(point, out var normal);
        var color = new Vector3(paint.R, paint.G, paint.B);
        if (solid.Solid.Glow)
            return new Vector4(color, 1) * paint.A;

        if (last.Solid != solid || Vector3.Dot(last.Normal, normal) < 0.8f)
            last = new CreaseSample(solid, normal, Crease(solid, point, normal));
        return new Vector4(SolidLight.Shade(color, normal, last.Crease), 1) * paint.A;
    }

    // A point held just off the surface is nearer to something else than to that surface only in a crease.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Crease(PlacedSolid solid, Vector3 point, Vector3 normal)
    {
        const float Reach = SolidLight.CreaseReach;
        var probe = point + normal * Reach;
        float room = Reach;
        foreach (var other in Shaders)
        {
            if (other != solid || !solid.IsConvex)
                room = other.Distance(probe, room);
        }
        return MathF.Min(1 - room / Reach, 1);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Vector4 Shadow(Vector3 floor)
    {
        float cover = 0;
        for (int i = 0; i < Casters.Length && cover < 1; i++)
            cover = MathF.Max(cover, Casters[i].Shadow(floor));
        return new Vector4(SolidLight.Dusk, 1) * (cover * SolidLight.ShadowOpacity);
    }
}
