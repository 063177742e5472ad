/*
 * Turns the placement settings of a part into matrices: one for the part itself, and sequences for
 * copies in rows, grids, circles or mirror images. Vectors are rows, so the left matrix of a
 * product acts first. Each sequence starts with the identity, which keeps the part itself as the
 * first copy. Bad settings throw at the call, not when the sequence is read.
 */
namespace Larkspur.Engine.Art.Solids.Modelling;

/// <summary>Reads where a part of a model goes, and where its copies go.</summary>
internal static class Placements
{
    /// <summary>
    /// The pivot is brought to the origin first, so that scale and turns leave it in place. "at"
    /// comes last and is therefore neither scaled nor turned.
    /// </summary>
    public static Matrix4x4 Own(DataNode part, Vector3 pivot) => Matrix4x4.CreateTranslation(-pivot)
        * Matrix4x4.CreateScale(part.Get("scale", 1f))
        * Matrix4x4.CreateRotationX(float.DegreesToRadians(part.Get("pitch", 0f)))
        * Matrix4x4.CreateRotationY(float.DegreesToRadians(part.Get("roll", 0f)))
        * Matrix4x4.CreateRotationZ(float.DegreesToRadians(part.Get("turn", 0f)))
        * Matrix4x4.CreateTranslation(pivot + part.Get("at", Vector3.Zero));

    /// <summary>
    /// [3, 2, 0, 0] moves the copies by 0, 2 and 4 along x. In a grid the first four numbers run
    /// fastest.
    /// </summary>
    public static IEnumerable<Matrix4x4> Repeated(DataNode repeat) => repeat.As<float[]>() switch
    {
        [>= 1, _, _, _] row => Row(row),
        [>= 1, _, _, _, >= 1, _, _, _] grid => Row(grid[4..]).SelectMany(_ => Row(grid[..4]), (down, along) => down * along),
        _ => throw repeat.Unexpected("a count and a step of three numbers, once or twice"),
    };

    /// <summary>
    /// Without a step the copies fill the circle: a count of 8 gives 360 / 8 = 45 degrees.
    /// </summary>
    public static IEnumerable<Matrix4x4> Around(DataNode around) => around.As<float[]>() switch
    {
        [>= 1 and var count, var x, var y] => Circle(count, new(x, y, 0), 360 / count),
        [>= 1 and var count, var x, var y, var degrees] => Circle(count, new(x, y, 0), degrees),
        _ => throw around.Unexpected("a count, a centre of two numbers and perhaps a step in degrees"),
    };

    public static IEnumerable<Matrix4x4> Paired(DataNode pair, Vector2 middle)
    {
        // Mirrors in the plane x = middle.X: with a middle of 2, x = 0.5 goes to 3.5.
        var acrossX = Matrix4x4.CreateScale(-1, 1, 1, new(middle, 0));
        var acrossY = Matrix4x4.CreateScale(1, -1, 1, new(middle, 0));
        return pair.Text switch
        {
            "x" => [Matrix4x4.Identity, acrossX],
            "y" => [Matrix4x4.Identity, acrossY],
            "xy" => [Matrix4x4.Identity, acrossX, acrossY, acrossX * acrossY],
            _ => throw pair.Unexpected("x, y or xy"),
        };
    }

    private static IEnumerable<Matrix4x4> Row(float[] countAndStep) => Enumerable.Range(0, (int)countAndStep[0])
        .Select(i => Matrix4x4.CreateTranslation(i * new Vector3(countAndStep.AsSpan(1))));

    private static IEnumerable<Matrix4x4> Circle(float count, Vector3 center, float degrees) =>
        Enumerable.Range(0, (int)count).Select(i => Matrix4x4.CreateRotationZ(float.DegreesToRadians(i * degrees), center));
}
