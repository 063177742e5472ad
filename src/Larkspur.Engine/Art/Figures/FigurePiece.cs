namespace Larkspur.Engine.Art.Figures;

internal enum LumpKind { Ball, Cone, Box }

/// <summary>One shape of a figure: a unit shape, stretched and placed on a bone.</summary>
/// <param name="Tip">A cone's radius at its far end, as a share of that at its base.</param>
/// <param name="Cut">Only what lies in front of this plane, in the unit shape's space, is kept.</param>
internal readonly record struct Lump(LumpKind Kind, Matrix4x4 Placement, int Bone, DataNode Color, float Tip, Plane? Cut);

/// <summary>A body, a hair style, a garment or a prop: shapes on bones, and colours painted onto the shapes of other
/// pieces.</summary>
public sealed class FigurePiece(string name)
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1, 1, 1);

    public string Name => name;

    internal List<Lump> Lumps { get; } = [];
    internal Dictionary<string, DataNode> Paints { get; } = [];

    /// <summary>Pieces that come off while this one is on, as open eyes do for closed ones.</summary>
    internal List<FigurePiece> Hides { get; } = [];

    internal static FigurePiece Read(string name, DataNode node, FigureRig rig)
    {
        var piece = new FigurePiece(name);
        foreach (var (key, value) in node.Entries)
        {
            if (key == "paints")
                value.Entries.ToList().ForEach(paint => piece.Paints[paint.Key] = paint.Value);
            else if (key == "hides")
                piece.Hides.AddRange(value.Items.Select(rig.Piece));
            else if (key == "with")
                value.Items.Select(rig.Piece).ToList().ForEach(piece.Include);
            else
                piece.Lumps.AddRange(OnBones(rig.BonesNamed(key, value), value.Items));
        }

        return piece;
    }

    private void Include(FigurePiece other)
    {
        Lumps.AddRange(other.Lumps);
        Hides.AddRange(other.Hides);
        foreach (var (slot, color) in other.Paints)
            Paints[slot] = color;
    }

    private static IEnumerable<Lump> OnBones(IEnumerable<(int Index, bool Mirrored)> bones, IEnumerable<DataNode> shapes) =>
        from bone in bones
        from shape in shapes
        from lump in ReadShape(shape)
        from flipped in shape.Get("pair", false) ? [false, true] : new[] { bone.Mirrored }
        select lump with { Bone = bone.Index, Placement = flipped ? lump.Placement * Mirror : lump.Placement };

    private static IEnumerable<Lump> ReadShape(DataNode shape)
    {
        shape.AllowOnly("ball", "box", "rod", "limb", "tip", "cut", "turn", "pair", "color");
        var (kind, numbers) = shape.Entries.First();
        var turn = FigurePose.Rotation(shape.Get("turn", Vector3.Zero));
        var cut = shape["cut"]?.As<Vector4>() is { } plane ? new Plane(Vector3.Normalize(plane.AsVector3()), -plane.W)
            : (Plane?)null;
        return (kind, numbers.As<float[]>()) switch
        {
            ("ball", [var x, var y, var z, var radius]) => [Around(LumpKind.Ball, new(x, y, z), new(radius))],
            ("ball", { Length: 6 } n) => [Around(LumpKind.Ball, new(n), new(n.AsSpan(3)))],
            ("box", { Length: 6 } n) => [Around(LumpKind.Box, new(n), new Vector3(n.AsSpan(3)) / 2)],
            ("rod", { Length: 7 } n) => [Rod(new(n), new(n.AsSpan(3)), n[6])],
            ("limb", { Length: 7 } n) =>
            [
                Rod(new(n), new(n.AsSpan(3)), n[6]),
                Around(LumpKind.Ball, new(n), new(n[6])),
                Around(LumpKind.Ball, new(n.AsSpan(3)), new(shape.Get("tip", n[6]))),
            ],
            _ => throw numbers.Error("expected first a ball (4 or 6 numbers), a box (6), a rod or a limb (7)"),
        };

        Lump Around(LumpKind form, Vector3 center, Vector3 half) =>
            new(form, Matrix4x4.CreateScale(half) * turn * Matrix4x4.CreateTranslation(center), 0, shape.Require("color"), 1,
                cut);

        Lump Rod(Vector3 from, Vector3 to, float radius)
        {
            var along = Vector3.Normalize(to - from);
            var frame = Matrix4x4.CreateWorld((from + to) / 2, -along, MathF.Abs(along.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ);
            var size = Matrix4x4.CreateScale(radius, radius, Vector3.Distance(from, to) / 2);
            return new(LumpKind.Cone, size * frame, 0, shape.Require("color"), shape.Get("tip", radius) / radius, cut);
        }
    }
}
