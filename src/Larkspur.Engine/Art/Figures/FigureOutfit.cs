using SkiaSharp;

namespace Larkspur.Engine.Art.Figures;

/// <summary>A look with everything it has on at one moment, and its pictures in every pose and from every side.</summary>
public sealed class FigureOutfit(FigureLook look, FigurePiece[] pieces)
{
    /// <summary>Degrees above the horizon from which the map is seen.</summary>
    private const float MapElevation = 35.264f;
    private const float PortraitElevation = 14;

    /// <summary>World units that a tile's edge spans when it lies across the view.</summary>
    private static readonly float UnitsPerTile = Iso.HalfWidth * MathF.Sqrt(2);

    private readonly Dictionary<(FigurePose Pose, int Frame, float Turn, float Elevation), Sprite> _pictures = [];

    /// <param name="turn">Degrees from facing the viewer, towards the viewer's right.</param>
    public Sprite OnMap(FigurePose pose, int frame, float turn) => Picture(pose, frame, turn, MapElevation);

    /// <summary>Seen nearly level, as on a screen. Its pivot is still between its feet.</summary>
    public Sprite Portrait(FigurePose pose, int frame, float turn) => Picture(pose, frame, turn, PortraitElevation);

    /// <summary>Fails on a colour that is not known.</summary>
    internal void Verify() => _ = Dress([]).Count();

    private Sprite Picture(FigurePose pose, int frame, float turn, float elevation)
    {
        var key = (pose, frame, turn, elevation);
        return _pictures.TryGetValue(key, out var picture) ? picture : _pictures[key] = Compose(pose, frame, turn, elevation);
    }

    private Sprite Compose(FigurePose pose, int frame, float turn, float elevation)
    {
        // The view's x runs right, its y up and its z towards the viewer.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(elevation));
        var toView = Matrix4x4.CreateScale(look.Scale * UnitsPerTile) * FigurePose.Rotation(new Vector3(0, 0, turn))
                     * new Matrix4x4(1, 0, 0, 0, 0, -sin, cos, 0, 0, cos, sin, 0, 0, 0, 0, 1);
        var water = pose.Waterline is { } height ? Plane.Transform(new Plane(Vector3.UnitZ, -height), toView) : (Plane?)null;
        var shadow = pose.CastsShadow ? Rect.FromCenter(default, new Vector2(0.42f, 0.42f * sin) * look.Scale) : default;

        // The shapes are placed again for each bake: thousands of pictures would otherwise each keep theirs.
        return new Sprite(look.Name, Placed().Select(lump => lump.Bounds).Aggregate(shadow, (all, next) => all.Union(next)),
            canvas =>
        {
            using var ink = new SKPaint { Color = new SKColor(0x303a3060), IsAntialias = true };
            canvas.DrawOval(shadow.ToSkia(), ink);
            FigureTracer.Paint(canvas, Placed());
        });

        TracedLump[] Placed()
        {
            var bones = pose.Place(look.Rig, frame);
            return [.. Dress(pose.Holds)
                .Select(part => new TracedLump(part.Lump, bones[part.Lump.Bone] * toView, part.Color, water))];
        }
    }

    private IEnumerable<(Lump Lump, Color Color)> Dress(FigurePiece[] held)
    {
        FigurePiece[] all = [.. pieces, .. held];
        var worn = all.Except(all.SelectMany(piece => piece.Hides)).ToList();
        var colors = new Dictionary<string, DataNode>(look.Rig.Colors);
        foreach (var (slot, color) in worn.SelectMany(piece => piece.Paints)
            .Concat(look.Colors ?? new Dictionary<string, DataNode>()))
        {
            colors[slot] = color;
        }

        return worn.SelectMany(piece => piece.Lumps).Select(lump => (lump, Resolve(lump.Color, depth: 0)));

        Color Resolve(DataNode name, int depth) =>
            depth < colors.Count && colors.TryGetValue(name.Text, out var next) ? Resolve(next, depth + 1) : name.As<Color>();
    }
}
