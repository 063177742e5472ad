/*
 * Builds a stretch of wall as a list of coloured solids. Raise picks one builder by the style's
 * wall kind, and that builder appends to Solids; the fittings append to the same list. Builders
 * work in wall measures, where outward 0 is the face and negative values lie inside the wall, and
 * Box and At turn these into world positions through the run. Nothing empties the list, so a
 * second Raise would add the wall again.
 */
namespace Larkspur.Core.Hotel.Plans.Looks;

/// <summary>Makes the solids of one stretch of wall. Measures run along the wall, out from its face, and up.</summary>
internal sealed partial class WallPainter(WallRun run, RoomStyle style)
{
    private const float Thickness = WallRun.Thickness, DadoHeight = 0.42f;

    public List<Solid> Solids { get; } = [];

    private Color Trim => style.Trim ?? Models.Color("white");

    public WallPainter Raise()
    {
        // Kinds not named here are plaster. The full form needs a wall higher than its dado; at
        // exactly 0.42 the low one is used.
        Action build = style.Walls switch
        {
            WallKind.Logs => Logs,
            WallKind.Fence => Fence,
            WallKind.Kerb => Kerb,
            _ => run.Height > DadoHeight ? Plaster : LowPlaster,
        };
        build();
        return this;
    }

    private void Plaster()
    {
        var paper = new Stripes(run.AlongX ? StripeRun.X : StripeRun.Y, 0.2f, Color.Lerp(style.Wall, style.Dado, 0.07f));
        // The body stops 0.04 short of the full height to leave room for the coping.
        Solids.Add(Box(run.From, -Thickness, 0, run.Length, Thickness, run.Height - 0.04f, style.Wall) with { Stripes = paper });
        Add(run.From, 0, 0, run.Length, 0.012f, DadoHeight, style.Dado);
        Add(run.From, 0, DadoHeight, run.Length, 0.025f, 0.04f, Trim);
        Add(run.From, 0, 0, run.Length, 0.025f, 0.06f, Trim);
        // Panels are 0.42 wide with gaps of 0.12, and one is added only if at least 0.04 stays
        // free after it. A run from 0 to 2 gets three, at 0.12, 0.66 and 1.2.
        for (float along = run.From + 0.12f; along + 0.46f < run.To; along += 0.54f)
            Add(along, 0.012f, 0.13f, 0.42f, 0.004f, 0.22f, Color.Lerp(style.Dado, Color.White, 0.14f));

        // The coping reaches over the back corner, where the two walls only touch.
        float start = run.From == 0 && run.IsBack ? -Thickness : run.From;
        Add(start, -Thickness, run.Height - 0.04f, run.To - start, Thickness, 0.04f, Trim);
    }

    private void LowPlaster()
    {
        Add(run.From, -Thickness, 0, run.Length, Thickness, run.Height - 0.04f, style.Dado);
        Add(run.From, -Thickness, run.Height - 0.04f, run.Length, Thickness, 0.04f, Trim);
        Posts(run.Height + 0.1f, style.Wall, Trim);
    }

    private void Logs()
    {
        const float Course = 0.2f;
        // A log is laid while its middle is below the wall's height: 1.2 gives six, with middles
        // from 0.1 to 1.1.
        for (int i = 0; (i + 0.5f) * Course < run.Height; i++)
        {
            float z = (i + 0.5f) * Course;
            var color = Color.Lerp(style.Wall, style.Dado, i % 2 * 0.45f);
            Solids.Add(Solid.Rod(At(run.From, -0.09f, z), At(run.To, -0.09f, z), Course * 0.56f, color));
        }

        Posts(run.Height + 0.06f, style.Dado, style.Roof);
        if (!run.IsBack)
            return;

        // Round logs would let daylight through the corner.
        if (run.From == 0)
            Add(-Thickness, -Thickness, 0, Thickness + 0.03f, Thickness + 0.03f, run.Height, style.Dado);
        // The length grows by the 0.1 that the start moves back, so the snow still ends at run.To.
        var snow = Box(run.From - 0.1f, -0.2f, run.Height - 0.03f, run.Length + 0.1f, 0.22f, 0.09f, style.Roof);
        Solids.Add(snow with { Round = 0.04f });
    }

    private void Fence()
    {
        const float Pitch = 0.16f;
        // Only whole pales are set: a length of 1.7 gets ten and leaves 0.1 bare. The extra 0.01
        // keeps rounding from dropping the last one.
        for (int i = 0; (i + 1) * Pitch <= run.Length + 0.01f; i++)
        {
            var chance = new Scatter(i, (int)run.Side);
            var foot = At(run.From + (i + 0.5f) * Pitch, -Thickness / 2, 0);
            var color = Color.Lerp(style.Wall, style.Dado, chance.Next(0, 0.3f));
            Solids.Add(Solid.Cylinder(foot.X, foot.Y, 0, Pitch * 0.47f, run.Height * chance.Next(0.9f, 1), color));
        }

        for (float z = 0.12f; z < run.Height; z += 0.55f)
            Add(run.From, 0, z, run.Length, 0.03f, 0.05f, style.Dado);
    }

    private void Kerb() => Add(run.From, -Thickness, 0, run.Length, Thickness, run.Height, style.Wall);

    /// <summary>A post at each free end. Stretches that meet in a corner both draw it, so either may come first.</summary>
    private void Posts(float height, Color color, Color cap)
    {
        // The extra 0.06 lets a post stand out 0.03 at the front and back of the wall.
        const float Side = Thickness + 0.06f;
        // A stretch that starts at 0 draws no post there, only the one at its far end.
        float[] starts = run.From > 0 ? [run.From - 0.03f, run.To - Side + 0.03f] : [run.To - Side + 0.03f];
        foreach (float along in starts)
        {
            Add(along, -Thickness - 0.03f, 0, Side, Side, height - 0.04f, color);
            Add(along, -Thickness - 0.03f, height - 0.04f, Side, Side, 0.04f, cap);
        }
    }

    private void Add(float along, float outward, float z, float length, float depth, float height, Color color) =>
        Solids.Add(Box(along, outward, z, length, depth, height, color));

    /// <summary>
    /// Two opposite corners go through run.Point, so the builders need not know which way the wall
    /// runs.
    /// </summary>
    private Solid Box(float along, float outward, float z, float length, float depth, float height, Color color)
    {
        var floor = TileArea.Between(run.Point(along, outward), run.Point(along + length, outward + depth));
        return Solid.Box(floor.X, floor.Y, z, floor.Width, floor.Depth, height, color);
    }

    private Vector3 At(float along, float outward, float z) => run.Point(along, outward).WithZ(z);
}
