/*
 * Checks how figures are read from their piece and pose files and how they are drawn from the bake
 * cache. The first test feeds a rig one unknown name at a time and expects the fault to point at
 * its file and line. The second changes a figure's look in a frame whose baking time is used up.
 */
using SkiaSharp;

namespace Larkspur.Engine.Tests.Art;

public sealed class FigureTests : EngineTest
{
    [Theory]
    [InlineData("hat: { crown: [{ ball: [0, 0, 0, 0.1], color: fur }] }", "Idle: { keys: [{}] }", "figures/p.yaml:1: ",
        "no bone \"crown\"")]
    [InlineData("fur: { with: [mane] }", "Idle: { keys: [{}] }", "figures/p.yaml:1: ", "no piece \"mane\"")]
    [InlineData("coat: { trunk: [] }", "Idle:\n  keys: [{ tial: 30 }]", "figures/q.yaml:2: ", "no bone \"tial\"")]
    [InlineData("coat: { trunk: [] }", "Idle:\n  holds: [cape]\n  keys: [{}]", "figures/q.yaml:2: ", "no piece \"cape\"")]
    [InlineData("coat: { trunk: [] }", "Idle: { keys: [{}] }\nWave:\n  next: Idel\n  keys: [{}]", "figures/q.yaml:3: ",
        "no pose \"Idel\"")]
    public void A_piece_or_pose_that_names_something_unknown_fails_at_its_line(string pieces, string poses, string where,
        string problem)
    {
        UseContent(("figures/p.yaml", pieces), ("figures/q.yaml", poses));
        // The rig knows one bone, trunk, and one colour, fur, so the name under test is what
        // fails.
        const string rig = "{ pieces: figures/p.yaml, poses: figures/q.yaml, colors: { fur: '#f2a65a' }, "
            + "bones: { trunk: { at: [0, 0, 0.3] } } }";

        var fault = Assert.Throws<ContentException>(() => FigureRig.FromData(DataNode.Parse(rig, "rig.yaml")));
        Assert.StartsWith($"content/{where}", fault.Message);
        Assert.Contains(problem, fault.Message);
    }

    [Fact]
    public void A_figure_given_another_look_when_the_frame_has_no_baking_time_left_shows_the_new_look()
    {
        var (jumper, dress) = (Look("{ wears: [jumper] }"), Look("{ wears: [dress] }"));
        var figure = new SceneObject("guest").Add<Figure>();
        figure.Look = jumper;
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        var canvas = surface.Canvas;
        canvas.Scale(32);
        // The patient frame bakes the jumper, so the figure has an old look it could wrongly go on
        // showing.
        BakeCache.BeginFrame(patient: true, null);
        figure.Draw(canvas);

        BakeCache.BeginFrame(patient: false, null);
        // Sleeping 5 ms while this sprite is baked uses up the frame's time.
        new Sprite("Slow", new Rect(0, -1, 1, 1), _ => Thread.Sleep(5)).Draw(canvas);
        var resting = dress.Rig.Poses[FigureAnimator.Resting];
        // Proves the setup: the dress is not baked yet. Drawing the figure must then bake it at
        // once, in spite of the spent time.
        Assert.False(dress.Everyday.OnMap(resting, 0, 0).IsReadyFor(canvas));
        figure.Look = dress;
        figure.Draw(canvas);
        Assert.True(dress.Everyday.OnMap(resting, 0, 0).IsReadyFor(canvas));

        static FigureLook Look(string yaml) => FigureLook.FromData(DataNode.Parse(yaml, "look.yaml"));
    }
}
