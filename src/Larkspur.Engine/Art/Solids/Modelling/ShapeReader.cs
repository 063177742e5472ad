/*
 * Builds one solid from one part of a model's data. Read finds the single shape key and resolves
 * the colour, ReadShape checks the numbers and calls the matching factory of Solid, and Read then
 * lays the finish that suits any shape over the result. Settings that shape the geometry, such as
 * inset, high, axis and tip, are read on the way by ReadShape. Input that fits no case throws an
 * error tied to its node.
 */
namespace Larkspur.Engine.Art.Solids.Modelling;

/// <summary>Reads the parts of a model that are one solid each.</summary>
internal static class ShapeReader
{
    /// <summary>
    /// Must stay above Keys: static fields are set in the order they are written, and Keys copies
    /// this array.
    /// </summary>
    private static readonly string[] Shapes = ["box", "wedge", "cylinder", "rod", "ball", "ring", "flat", "disc", "polygon"];

    public static readonly string[] Keys =
        [.. Shapes, "color", "stripes", "glow", "round", "hollow", "inset", "high", "axis", "tip"];

    public static Solid Read(DataNode part, ModelColors colors, int level)
    {
        // The list pattern matches exactly one hit, so a part with no shape fails just as one with
        // two does.
        if (Array.FindAll(Shapes, shape => part[shape] is not null) is not [var shape])
            throw part.Error($"a part needs exactly one of: {string.Join(", ", Shapes)}, use, parts");

        var solid = ReadShape(shape, part, colors.Resolve(part.Require("color"), level));
        // Round falls back to what the factory set, not to 0, because a disc is a flat square
        // whose Round equals its radius.
        return solid with
        {
            Round = part.Get("round", solid.Round),
            Hollow = part.Get("hollow", 0f),
            Glow = part.Get("glow", false),
            Stripes = part["stripes"] is { } stripes ? ReadStripes(stripes, colors, level) : null,
        };
    }

    private static Solid ReadShape(string shape, DataNode part, Color color)
    {
        var numbers = part.Require(shape);
        // Handled before the switch because its items are points, while the other shapes are read
        // as one plain list of numbers.
        if (shape == "polygon")
        {
            return numbers.Items.Count >= 3
                ? Solid.Polygon(color, numbers.As<Vector3[]>())
                : throw numbers.Unexpected("three points or more");
        }

        var (axis, tip) = (part.Get("axis", SolidAxis.Z), part.Get<float?>("tip", null));
        // The count of numbers picks the overload: a ball takes 4 for one radius or 6 for three.
        // Sizes must be above 0, except for a flat, where at least one must be 0: [0, 0, 1, 2, 3,
        // 0] lies level at height 1.
        return (shape, numbers.As<float[]>()) switch
        {
            ("box", [var x, var y, var z, > 0 and var w, > 0 and var d, > 0 and var h]) =>
                Solid.Box(x, y, z, w, d, h, color) with { Inset = ReadInset(part["inset"]) },
            ("wedge", [var x, var y, var z, > 0 and var w, > 0 and var d, > 0 and var h]) =>
                Solid.Wedge(x, y, z, w, d, h, color, ReadTop(part.Require("high"))),
            ("flat", [var x, var y, var z, var w, var d, var h]) when w * d * h == 0 => Solid.Flat(x, y, z, w, d, h, color),
            ("cylinder", [var x, var y, var z, > 0 and var r, > 0 and var length]) =>
                Solid.Cylinder(x, y, z, r, length, color, axis, tip),
            ("rod", [var x, var y, var z, var x2, var y2, var z2, > 0 and var r]) =>
                Solid.Rod(new(x, y, z), new(x2, y2, z2), r, color, tip),
            ("ball", [var x, var y, var z, > 0 and var r]) => Solid.Ball(x, y, z, r, color),
            ("ball", [var x, var y, var z, > 0 and var a, > 0 and var b, > 0 and var c]) =>
                Solid.Ball(new(x, y, z), new(a, b, c), color),
            ("ring", [var x, var y, var z, > 0 and var r, > 0 and var thickness]) =>
                Solid.Ring(x, y, z, r, thickness, color, axis),
            ("disc", [var x, var y, var z, > 0 and var r]) => Solid.Disc(x, y, z, r, color, axis),
            _ => throw numbers.Error($"these numbers make no {shape}; see docs/models.md"),
        };
    }

    /// <summary>
    /// Two numbers stand for both sides of each axis: [0.1, 0.2] becomes (0.1, 0.1, 0.2, 0.2) in
    /// the order -x, +x, -y, +y.
    /// </summary>
    private static Vector4 ReadInset(DataNode? inset) => inset?.As<float[]>() switch
    {
        null => default,
        [var x, var y] => new(x, x, y, y),
        _ => inset.As<Vector4>(),
    };

    /// <summary>
    /// A sign names the side that stays tall, so "-x" draws the top in from +x by the whole width.
    /// A bare axis makes a ridge along it, with both other sides drawn in by half.
    /// </summary>
    private static WedgeTop ReadTop(DataNode high) => high.Text switch
    {
        "-x" => WedgeTop.MinusX,
        "+x" => WedgeTop.PlusX,
        "-y" => WedgeTop.MinusY,
        "+y" => WedgeTop.PlusY,
        "x" => WedgeTop.RidgeX,
        "y" => WedgeTop.RidgeY,
        _ => throw high.Unexpected("-x, +x, -y, +y, x or y"),
    };

    private static Stripes ReadStripes(DataNode stripes, ModelColors colors, int level) =>
        stripes.Items is [var run, var width, var color]
            ? new(run.As<StripeRun>(), width.As<float>(), colors.Resolve(color, level))
            : throw stripes.Unexpected("an axis, a width and a colour");
}
