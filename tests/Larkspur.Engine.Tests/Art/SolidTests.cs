/*
 * Checks solids and the models made of them. Solid tests turn boxes and cylinders into sprites,
 * paint them to a bitmap and read the pixel under a point in model space. Model tests write a
 * small model file, build its look for a level and facing, and count solids or compare seats.
 * Faults in a model file must name the file and line.
 */
using SkiaSharp;

namespace Larkspur.Engine.Tests.Art;

public sealed class SolidTests : EngineTest
{
    /// <summary>
    /// The bitmap shows 400 / 80 = 5 units each way, 2.5 from the centre; points read by At must
    /// lie within that.
    /// </summary>
    private const int Side = 400, PixelsPerUnit = 80;
    private static readonly Color Red = Color.Parse("#c80000"), Blue = Color.Parse("#0000c8");

    /// <summary>
    /// The points are the centres of the faces at z = 1, y = 1 and x = 1; one red gives three
    /// shades.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 1, "#cf1f1f"), InlineData(0.5f, 1, 0.5f, "#ba050a"), InlineData(1, 0.5f, 0.5f, "#a20d1a")]
    public void Each_face_has_its_share_of_the_light(float x, float y, float z, string expected) =>
        Assert.Equal(SKColor.Parse(expected), At(SolidSprites.Of([Solid.Box(0, 0, 0, 1, 1, 1, Red)]), x, y, z));

    [Theory]
    [InlineData(false), InlineData(true)]
    public void Solids_that_cut_one_another_overlap_rightly_in_either_order(bool reversed)
    {
        // The bar runs from x = -1 to 2 straight through the box. At x = 1.5 it is in the open and
        // shows blue; the point at x = -0.3 lies behind the box on screen and must show red.
        List<Solid> solids = [Solid.Box(0, 0, 0, 1, 1, 1, Red), Solid.Cylinder(-1, 0.5f, 0.5f, 0.2f, 3, Blue, SolidAxis.X)];
        var sprite = SolidSprites.Of(reversed ? Enumerable.Reverse(solids) : solids);
        Assert.True(At(sprite, 1.5f, 0.5f, 0.7f).Blue > 150);
        Assert.True(At(sprite, -0.3f, 0.5f, 0.5f).Red > 150);
    }

    [Fact]
    public void The_sprite_in_front_of_a_user_leaves_out_what_the_rest_hides()
    {
        // The bar passes through the box. The front sprite must be opaque where the bar stands
        // clear at x = 1.5, and empty at x = 0.5, where the box covers it.
        var (_, inFront) = SolidSprites.Split(
            [Solid.Box(0, 0, 0, 1, 1, 1, Red)], [Solid.Box(-1, 0.4f, 0, 3, 0.2f, 0.2f, Blue)], shadow: true);
        Assert.Equal(255, At(inFront, 1.5f, 0.5f, 0.2f).Alpha);
        Assert.Equal(0, At(inFront, 0.5f, 0.5f, 0.2f).Alpha);
    }

    [Fact]
    public void A_shadow_lies_beside_a_solid_and_fades_out()
    {
        var sprite = SolidSprites.Of([Solid.Box(0, 0, 0, 1, 1, 1, Red)], shadow: true);
        // The box ends at x = 1: just outside it the shadow is half-transparent, and 0.4 away it
        // is gone.
        Assert.InRange(At(sprite, 1.05f, 0.5f, 0).Alpha, 30, 70);
        Assert.Equal(0, At(sprite, 1.4f, 0.5f, 0).Alpha);
    }

    [Fact]
    public void A_large_sprite_shows_a_draft_at_once_and_is_sharp_some_frames_later()
    {
        new SceneObject("Camera").Add<Camera>().Size = 2;
        new SceneObject("Box").Add<SpriteRenderer>().Sprite = SolidSprites.Of([Solid.Box(0, 0, 0, 1, 1, 1, Red)]);
        using var frame = new SKBitmap((int)View.Size.X, (int)View.Size.Y);
        using var canvas = new SKCanvas(frame);
        // Draws a frame and counts blended pixels across the middle row. The faces of this red
        // have at least a2, or 162, of red, so they fall outside the range and only soft edges are
        // counted.
        int BlurredPixels()
        {
            Painter.Draw(canvas);
            return Enumerable.Range(0, frame.Width).Count(x => frame.GetPixel(x, frame.Height / 2).Red is > 5 and < 150);
        }

        Assert.True(BlurredPixels() > 4);
        // Drawing is part of the condition, so frames keep coming while the sharp version is
        // prepared; the time limit turns a hang into a failure.
        Assert.True(SpinWait.SpinUntil(() => BlurredPixels() <= 4, TimeSpan.FromSeconds(30)));
    }

    /// <summary>
    /// Level 1 has just the pair, 2 solids. Level 4 adds 2 repeats times 3 around, 6, for 8 in all.
    /// From level 7 the pair is gone and 6 remain. The colour moves along wood's list and stays at
    /// its last entry, even at 99.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "#111111"), InlineData(4, 8, "#222222"), InlineData(7, 6, "#333333"), InlineData(99, 6, "#333333")]
    public void Parts_and_colours_follow_the_level(int level, int solids, string color)
    {
        var look = Define("""
            thing:
              size: [2, 1]
              parts:
                - { use: leg, colors: { tint: wood }, pair: x, until: 6 }
                - { use: leg, colors: { tint: wood }, repeat: [2, 1, 0, 0], around: [3, 0, 0], from: 4 }
            leg:
              colors: { tint: "#ffffff" }
              parts: [{ ball: [0.2, 0.2, 0, 0.1], color: tint }]
            """).Look(level);
        Assert.Equal(solids, look.Solids.Count);
        Assert.All(look.Solids, solid => Assert.Equal(color, solid.Color.ToHex()));
    }

    /// <summary>
    /// The seat is at (0.5, 0.25) facing LeftDown. RightDown swaps the two numbers, RightUp turns y
    /// into 1 - 0.25 = 0.75, and LeftUp does both. A front sprite exists just for the two Up
    /// facings.
    /// </summary>
    [Theory]
    [InlineData(ModelFacing.LeftDown, 0.5f, 0.25f, false), InlineData(ModelFacing.RightDown, 0.25f, 0.5f, false)]
    [InlineData(ModelFacing.RightUp, 0.5f, 0.75f, true), InlineData(ModelFacing.LeftUp, 0.75f, 0.5f, true)]
    public void Seats_turn_with_the_model_and_a_backrest_covers_only_from_behind(
        ModelFacing facing, float x, float y, bool covered)
    {
        var look = Define("""
            thing:
              size: [2, 1]
              parts: [{ box: [0.3, 0, 0, 0.4, 0.1, 1], color: wood, front: near }]
              seats: [{ at: [0.5, 0.25], enter: [0.5, 1.5], face: LeftDown }]
            """).Look(1, facing);
        Assert.Equal((new Vector3(x, y, 0), facing), (look.Seats[0].At, look.Seats[0].Face));
        Assert.Equal(covered, look.Pieces[0].InFront is not null);
    }

    [Theory]
    [InlineData("{ ball: [0, 0, 0, 1], color: mauve }", "mauve")]
    [InlineData("{ use: lamp }", "lamp")]
    [InlineData("{ use: thing }", "uses itself")]
    [InlineData("{ box: [0, 0, 0, 1], color: wood }", "no box")]
    [InlineData("{ ball: [0, 0, 0, 1], color: wood, form: 3 }", "form")]
    public void A_fault_names_its_file_and_line(string part, string problem)
    {
        var fault = Assert.Throws<ContentException>(() => Define($"thing:\n  parts:\n    - {part}").Look());
        Assert.StartsWith("content/models/test.yaml:3: ", fault.Message);
        Assert.Contains(problem, fault.Message);
    }

    /// <summary>
    /// Writes the palette and the model as content, then loads "thing"; each text must therefore
    /// define a model of that name. The three wood colours are the steps the level test relies on.
    /// </summary>
    private Model Define(string yaml)
    {
        UseContent(("models/palette.yaml", """wood: ["#111111", "#222222", "#333333"]"""), ("models/test.yaml", yaml));
        return Models.Get("thing");
    }

    /// <summary>
    /// Paints the sprite with its origin in the middle of an empty bitmap, so an alpha of 0 means
    /// nothing was drawn there. Translate must come before Scale, or the offset would be scaled
    /// too. Y is subtracted because bitmap rows count downwards.
    /// </summary>
    private static SKColor At(Sprite sprite, float x, float y, float z)
    {
        using var bitmap = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(Side / 2, Side / 2);
        canvas.Scale(PixelsPerUnit);
        sprite.Paint(canvas);
        var pixel = Iso.ToWorld(x, y, z) * PixelsPerUnit;
        return bitmap.GetPixel(Side / 2 + (int)pixel.X, Side / 2 - (int)pixel.Y);
    }
}
