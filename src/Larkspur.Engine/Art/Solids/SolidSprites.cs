using SkiaSharp;

namespace Larkspur.Engine.Art.Solids;

/// <summary>Makes sprites of solids. Their pivot is tile (0, 0, 0), and nothing is baked until they are seen.</summary>
public static class SolidSprites
{
    /// <summary>The side of an icon in design pixels.</summary>
    private const float IconSide = 96;

    private static readonly SKSamplingOptions AsIs = new(SKFilterMode.Nearest);

    /// <param name="shadow">Whether the solids throw a soft shadow on the floor.</param>
    /// <param name="clip">The part of the picture to keep, in world units.</param>
    public static Sprite Of(IEnumerable<Solid> solids, bool shadow = false, Rect? clip = null)
    {
        var placed = Place(solids);
        if (clip is { } kept)
            placed = Array.FindAll(placed, solid => solid.Area.With(solid.ShadowArea).ToRect().Overlaps(kept.Inflate(0.2f)));
        return Of(new SolidScene(placed, [], Shading(placed), shadow ? placed : []), clip);
    }

    /// <summary>A square of ground, whose level flat shapes are only asked for when it is seen.</summary>
    public static Sprite OfFloor(Rect bounds, Func<IEnumerable<Solid>> flats)
    {
        Solid[]? shapes = null;
        return new Sprite("floor", bounds, canvas => FloorPainter.Paint(canvas, shapes ??= [.. flats()]))
        {
            IsCostly = true,
            FirstPaintedByTheGame = true,
        };
    }

    /// <summary>Two sprites that show the solids as one does, with room for somebody between them.</summary>
    public static (Sprite Behind, Sprite InFront) Split(IEnumerable<Solid> behind, IEnumerable<Solid> inFront, bool shadow)
    {
        PlacedSolid[] back = Place(behind), front = Place(inFront), shading = Shading([.. back, .. front]);
        var opaque = Array.FindAll(back, solid => solid.Solid.Color.A >= 1);
        return (Of(new SolidScene(back, [], shading, shadow ? shading : [])), Of(new SolidScene(front, opaque, shading, [])));
    }

    /// <summary>The solids as large as fits a square icon, with the pivot in its middle.</summary>
    public static Sprite Icon(string name, IEnumerable<Solid> solids, bool shadow)
    {
        var placed = Place(solids);
        var scene = new SolidScene(placed, [], Shading(placed), shadow ? placed : []);
        var seen = (scene with { Casters = [] }).Area.ToRect();
        var framed = seen.Inflate(0.06f).Union(scene.Area.ToRect().Intersect(seen.Inflate(0.14f)));
        return new Sprite(name, Rect.FromCenter(Vector2.Zero, new Vector2(IconSide)), canvas =>
        {
            canvas.Scale(IconSide / MathF.Max(framed.Width, framed.Height));
            canvas.Translate((-framed.Center).ToSkia());
            Paint(canvas, scene);
        });
    }

    private static PlacedSolid[] Place(IEnumerable<Solid> solids) => [.. solids.Select(solid => new PlacedSolid(solid))];

    private static PlacedSolid[] Shading(PlacedSolid[] solids) => Array.FindAll(solids, solid => solid.Shades);

    private static Sprite Of(SolidScene scene, Rect? clip = null)
    {
        var bounds = scene.Area.ToRect();
        return new Sprite("solids", clip is { } kept ? bounds.Intersect(kept) : bounds, canvas => Paint(canvas, scene))
        {
            IsCostly = true,
        };
    }

    private static void Paint(SKCanvas canvas, SolidScene scene)
    {
        if (scene.Hiders.Length == 0 && Array.TrueForAll(scene.Drawn, solid => FloorPainter.CanPaint(solid.Solid)))
        {
            FloorPainter.Paint(canvas, scene.Drawn.Select(solid => solid.Solid));
            return;
        }

        // Baked on the canvas's own pixel grid, so that the image is not resampled.
        var toPixels = canvas.TotalMatrix;
        var covered = SKRectI.Ceiling(toPixels.MapRect(scene.Area.ToRect().ToSkia()), outwards: true);
        var pixels = SKRectI.Intersect(covered, canvas.DeviceClipBounds);
        if (pixels.Width <= 0 || pixels.Height <= 0)
            return;

        var area = toPixels.Invert().MapRect(pixels);
        var patch = new Patch(new(area.Left, -area.Bottom), new(area.Right, -area.Top));
        using var image = SolidBaker.Bake(scene, patch, pixels.Width, pixels.Height);
        canvas.DrawImage(image, area, AsIs);
    }
}
